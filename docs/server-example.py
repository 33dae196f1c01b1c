#!/usr/bin/env python3
"""A client of the Vexmar server in Python's standard library alone, written from docs/server.md and checked against a server.

    python3 docs/server-example.py [SERVER [CONTENT]]

SERVER is the server's address, http://127.0.0.1:5710 unless given; CONTENT is the server's content folder, data/backend of the
checkout unless given, from which the client reads the arena's tables as the server does. Two new players sign in, upload their
armies, fight twice, report a result twice and collect the defence coins twice; every answer is checked, and so is every figure
that the page works out. The page's figures of worth are those of a server whose group A has a coin multiplier of 1.3 and whose
defenderRewardMultiplier is 0.5, as tests/tools/server-example.sh sets them; and the server must count a result however soon it
is reported, as it does with --ShortestBattleSeconds=0. It prints "ok" and exits with 0 when all holds.
"""

import gzip
import json
import pathlib
import re
import struct
import sys
import urllib.error
import urllib.request
import uuid

SERVER = sys.argv[1] if len(sys.argv) > 1 else "http://127.0.0.1:5710"
CONTENT = pathlib.Path(sys.argv[2] if len(sys.argv) > 2 else pathlib.Path(__file__).parent.parent / "data" / "backend")
PUBLIC = 1  # the permission of a record that every player may read; 0 is private


def post(endpoint, body, session=None, status=200):
    """Posts a request and answers its JSON, after checking its HTTP status."""
    request = urllib.request.Request(f"{SERVER}/api/{endpoint}", json.dumps(body).encode(), {"Content-Type": "application/json"})
    if session:
        request.add_header("Authorization", f"Bearer {session}")
    try:
        with urllib.request.urlopen(request) as response:
            answered, text = response.status, response.read()
    except urllib.error.HTTPError as refusal:
        answered, text = refusal.code, refusal.read()
    answer = json.loads(text)
    assert answered == status, f"{endpoint} answered {answered} {answer}, not {status}"
    return answer


def refused(endpoint, body, session, status, code, message=None):
    """A refusal of a request: a BackendError."""
    error = post(endpoint, body, session, status)
    assert (error["code"], error["httpCode"]) == (code, status), error
    assert message is None or error["message"] == message, error


class Player:
    def __init__(self):
        login = post("LoginWithDevice", {"deviceId": str(uuid.uuid4())})
        assert login["newlyCreated"] and login["rememberToken"] is None, login
        self.id, self.session = login["playerId"], login["session"]

    def send(self, endpoint, body):
        return post(endpoint, body, self.session)

    def call(self, function, parameters):
        """A cloud function: 200 with a value, or 200 with an error inside. Answers (value, error name)."""
        answer = self.send("CallFunction", {"name": function, "parameters": parameters})
        return answer["value"], answer["error"] and answer["error"]["name"]

    def statistics(self, *names):
        value, error = self.call("getPlayerStatistics", {"id": self.id, "values": list(names)})
        assert error is None, error
        return {name: each["Value"] for name, each in json.loads(value).items()}


# The packed-text codec: UTF-8 with a byte-order mark, gzipped, each byte one code unit with its top two bits moved up by two.
def pack(text):
    stream = gzip.compress(b"\xef\xbb\xbf" + text.encode())
    return "".join(chr((byte & 0xC0) << 2 | byte & 0x3F) for byte in stream)


def unpack(packed):
    stream = bytes((ord(unit) >> 2 & 0xC0) | ord(unit) & 0x3F for unit in packed)
    return gzip.decompress(stream).decode("utf-8-sig")  # zero bytes after the stream are skipped


VECTOR = "\u001f\u020b\b\0\0\0\0\0\u0002\u0003\u013b\u023f\u013b\u013f\u0135-\0\u0019\u013a\u0228\u020a\u0005\0\0\0"
assert unpack(VECTOR) == "{}" and unpack(pack("Vexmar, ünd ☃")) == "Vexmar, ünd ☃"


def f32(value):
    """The server works in single precision, as the game does."""
    return struct.unpack("f", struct.pack("f", value))[0]


def strength(dps, health):
    """Health over damage per second, times 1000, rounded half to even (Python's round)."""
    return -(2**31) if dps == 0 else round(f32(f32(health / dps) * 1000))


def table(name):
    lines = (CONTENT / "arena" / name).read_text().splitlines()
    return {int(fields[0]): fields for fields in (line.split("\t") for line in lines if line and not line.startswith("#"))}


UNITS, COINS = table("units.tsv"), table("unit-coins.tsv")
BOAR, BUFFALO, BIRDS = 2, 3, 7


def unit(kind, rank, pivot, anchor=(0, 0)):
    return {"unitID": kind, "armyID": 0, "unitRank": rank, "anchorTile": {"x": anchor[0], "y": anchor[1]},
            "pivotTile": {"x": pivot[0], "y": pivot[1]}, "isBoss": False}


def measure(formation):
    """Damage per second and health: the sums of the units' at their ranks, added in double precision and kept in single."""
    dps = f32(sum(f32(float(UNITS[each["unitID"]][3].split(",")[each["unitRank"] - 1])) for each in formation))
    health = f32(sum(f32(float(UNITS[each["unitID"]][4].split(",")[each["unitRank"] - 1])) for each in formation))
    return dps, health


def worth(formation, multiplier):
    """Each body's coins times the coin multiplier, cut to whole coins; a unit's coins are shared by its bodies."""
    total = 0
    for each in formation:
        coins, bodies = COINS[each["unitID"]][2].split(","), max(1, int(COINS[each["unitID"]][3]))
        total += bodies * int(f32(multiplier * (int(coins[each["unitRank"] - 1]) // bodies)))
    return total


first, second = Player(), Player()

# What the operator set: the arena's settings in the title data, and the A/B files.
general = json.loads(unpack(first.send("GetTitleData", {"keys": ["generalSettings"]})["data"]["generalSettings"]))["pvpRemoteSettings"]
files = post("GetSettingsFiles", {})["files"]
decision = re.search(r"^LevelDifficultySelection:\s*\"?(\w)", files.get("ab_decisions.yaml", ""), re.M)
group = decision.group(1).upper() if decision else "A"
block = re.search(rf"^{group}:\n((?:[ \t].*\n?|\n)*)", files.get("ab_groups.yaml", ""), re.M)
grouped = block and re.search(r"^\s+battleCoinRewardMultiplier:\s*([-0-9.e]+)", block.group(1), re.M)
overridden = re.search(rf"^{group}_BattleCoinRewardMultiplier:\s*\"?([-0-9.e]+)", files.get("remote_settings.yaml", ""), re.M)
coin_multiplier = f32(float((overridden or grouped).group(1))) if overridden or grouped else 1.0

# The first player's army: x counts the 5 columns, y the 4 rows from the front. The buffalo covers 1 column and 2 rows, and stands
# with the lower cell of its footprint, (0, 1), on (2, 1): it takes (2, 0) and (2, 1).
attack = [unit(BIRDS, 1, (0, 0)), unit(BUFFALO, 1, (2, 1), anchor=(0, 1))]
defence = [unit(BOAR, 2, (place, 3)) for place in range(4)]
for player, formation in ((first, attack), (second, defence)):
    army = pack(json.dumps({"formation": formation, "gridSize": {"x": 5, "y": 4}}))
    values = {"armyBackup_Attacking": army, "armyBackup_Defending": army}
    assert player.send("UpdatePlayerData", {"values": values, "permission": PUBLIC}) == {}

# The test vector is read as "{}", which is no army; a text that is not packed is another refusal.
refused("UpdatePlayerData", {"values": {"armyBackup_Attacking": VECTOR}, "permission": PUBLIC}, first.session, 400, 1000,
        "An arena army has a list of units.")
refused("UpdatePlayerData", {"values": {"armyBackup_Attacking": "{}"}, "permission": PUBLIC}, first.session, 400, 1000,
        "An arena army is an army packed as the game packs it.")

# The strength that the server measured, read back as the statistic "rank".
dps, health = measure(attack)
assert (dps, health, strength(dps, health)) == (f32(104.72858), 221, 2110), (dps, health)
assert first.statistics("rank") == {"rank": 2110}

# The search's reach: every segment's offsets times its curve's values move damage per second and health, and ArenaReach (4 unless
# set) widens that, dividing the lowest and multiplying the highest. "shiftRank" may stand anywhere between the strengths of the
# corners.
reach = 4
steps = [(scale * segment.get("dpsOffset", 0), scale * segment.get("healthOffset", 0))
         for segment in general["opponentSelectionSegments"]
         for scale in ([key[1] for key in segment["offsetCurve"]] if "offsetCurve" in segment else [0, 1])]
low_dps, high_dps = f32(max(f32(dps + min(step[0] for step in steps)), 0) / reach), f32(f32(dps + max(step[0] for step in steps)) * reach)
low_health, high_health = (f32(max(f32(health + min(step[1] for step in steps)), 0) / reach),
                           f32(f32(health + max(step[1] for step in steps)) * reach))
weakest, strongest = strength(high_dps, low_health), strength(low_dps, high_health)
assert (low_dps, high_dps, low_health, high_health) == (f32(26.182144), f32(658.9143), 55.25, 2884), (low_dps, high_dps)
assert (weakest, strongest) == (84, 110151), (weakest, strongest)
for shift, error in ((weakest - 1, "NotAuthorized"), (weakest, None), (strongest, None), (strongest + 1, "NotAuthorized")):
    assert first.call("setStatistics", {"id": first.id, "values": {"shiftRank": shift}}) == (None, error), shift

# The first player wins one battle and loses one. The loss pays the defender the attacking army's worth times
# defenderRewardMultiplier, rounded half to even.
ticket = first.send("StartBattle", {"defenderId": second.id})["battleId"]
assert first.send("ReportBattle", {"battleId": ticket, "attackerWon": True}) == \
    {"attackerWon": True, "defenderReward": 0, "counted": True, "why": None}

coins = worth(attack, coin_multiplier)
reward = round(f32(f32(general["defenderRewardMultiplier"]) * coins))
assert (coin_multiplier, coins, reward) == (f32(1.3), 21, 10), (coin_multiplier, coins, reward)
ticket = first.send("StartBattle", {"defenderId": second.id})["battleId"]
lost = first.send("ReportBattle", {"battleId": ticket, "attackerWon": False})
assert lost == {"attackerWon": False, "defenderReward": reward, "counted": True, "why": None}, lost
assert first.send("ReportBattle", {"battleId": ticket, "attackerWon": True}) == lost  # the first answer again, counting nothing

refused("StartBattle", {"defenderId": ""}, first.session, 400, 1000, "A player cannot fight their own army.")
refused("ReportBattle", {"battleId": "0" * 32, "attackerWon": True}, first.session, 400, 1089, "There is no such battle.")

assert first.statistics("wins", "losses", "armyWins_Attacking", "armyLosses_Attacking", "pvpPendingRewards") == \
    {"wins": 1, "losses": 1, "armyWins_Attacking": 1, "armyLosses_Attacking": 1}
assert second.statistics("wins", "losses", "armyWins_Defending", "armyLosses_Defending", "pvpPendingRewards") == \
    {"wins": 1, "losses": 1, "armyWins_Defending": 1, "armyLosses_Defending": 1, "pvpPendingRewards": reward}
history = json.loads(unpack(second.send("GetPlayerData", {"keys": ["opponentHistory_Defending"]})["records"]["opponentHistory_Defending"]["value"]))
assert history == [{"playFabId": first.id, "result": 2, "involvedArmy": 4}, {"playFabId": first.id, "result": 3, "involvedArmy": 4}], history

# A collect named by its id pays once, and answers the same when it is asked again.
collect = {"id": second.id, "collectId": str(uuid.uuid4())}
assert second.call("collectPendingPlayerReward", collect) == (reward, None)
assert second.call("collectPendingPlayerReward", collect) == (reward, None)
assert second.statistics("pvpPendingRewards") == {}

assert first.call("getPlayerStatistics", {"id": second.id, "values": ["wins"]}) == (None, "NotAuthorized")
assert first.call("noSuchFunction", {}) == (None, "InvalidParams")
refused("GetTime", {}, "0" * 32, 401, 2)
print("ok")
