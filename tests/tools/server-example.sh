#!/usr/bin/env bash
# The page's example client, docs/server-example.py, against a server of its own on a free loopback port. The server counts a
# result however soon it is reported, and its content is the checkout's with the coin multipliers of the page's worked example:
# group A's at 1.3 and the defender reward's at 0.5, so that the cut to whole coins and the rounding show.
set -euo pipefail
source "$(dirname "$(readlink -f "$0")")/../../tools/launch.sh"

folder="$(mktemp -d)"
server=
trap '[[ -z "$server" ]] || kill "$server"; rm -rf "$folder"' EXIT
cp -r "$ROOT/data/backend" "$folder/content"
echo 'A_BattleCoinRewardMultiplier: 1.3' >>"$folder/content/remote_settings.yaml"
sed -i 's/"defenderRewardMultiplier": 1,/"defenderRewardMultiplier": 0.5,/' "$folder/content/title/generalSettings.json"

dotnet "$(program Vexmar.Server)" --Urls=http://127.0.0.1:0 --Database="$folder/vexmar.db" --Content="$folder/content" \
  --ShortestBattleSeconds=0 >"$folder/server.log" 2>&1 &
server=$!
address=
while [[ -z "$address" ]]; do
  kill -0 "$server" 2>/dev/null || { cat "$folder/server.log"; exit 1; }
  sleep 0.1
  address="$(sed -n 's/.*Now listening on: \(http:[^ ]*\).*/\1/p' "$folder/server.log")"
done

python3 "$ROOT/docs/server-example.py" "$address" "$folder/content"
