/*
 * Damages a sound save slot by slot and checks that the game still works with it. The test first
 * tours the screens on the sound save and keeps its army and its serialised slots as the
 * reference. Each round then damages one batch of slots in a fresh copy, restarts the game on it,
 * compares the army, tours again and looks for a way into a battle. Faults are gathered over the
 * rounds and reported together at the end.
 */
using System.Text.Json.Nodes;
using Vexmar.Game;
using Vexmar.Server.Tests;

namespace Vexmar.Desktop.Tests;

/// <summary>Saves whose seal is whole but whose slots are not, as a faulty build or a strange backup would leave them.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    const int Level = 40, SlotsARound = 25;

    static readonly string[] tour =
    [
        "Play", "StoreTab", "CollectionTab", "ChallengesTab", "HomeTab", "StageSelect", "Missions", "SpinWheel_Title", "TOL_Title",
        "BasicChest", "Idle_Chest", "ArenaTab", "PVP_EditArmies", "Confirm_Ok", "PVP_History", "BattlePass", "Challenge1",
    ];

    readonly GameSession game = new(new SessionOptions { Level = Level });
    readonly List<LogEntry> logged = [];

    /// <summary>
    /// Log.Written outlives the test, so Dispose must take this handler off again.
    /// </summary>
    public DamagedSaveTests() => Log.Written += logged.Add;

    [Fact]
    public void Whatever_the_slots_hold_every_screen_opens_a_battle_starts_and_a_sound_army_is_kept()
    {
        var paw = new Paw(game);
        // On the sound save no button may be missed, which proves that the tour's names can be
        // reached. Later rounds ignore the result, since a damaged save may rightly show fewer.
        Assert.Empty(Tour(paw));
        var army = Army();
        MasterManager.SaveManager.SaveToPrefs();
        var sound = JsonNode.Parse(ExtendedPrefs.GetSerialisedPrefs())!.AsObject();
        // The enum names add slots that this save does not hold; their text before the damage is
        // empty.
        string[] slots = [.. sound.Select(slot => slot.Key).Union(Enum.GetNames<SavedInts>()).Union(Enum.GetNames<SavedStrings>())];
        // The fixed seed keeps the batches the same from run to run. With 60 slots they would hold
        // 25, 25 and 10.
        new Random(0).Shuffle(slots);
        var batches = slots.Chunk(SlotsARound).ToList();

        List<string> faults = [];
        for (var round = 0; round < Mangler.Rounds(batches.Count); round++)
        {
            var (mangler, save) = (new Mangler(round), sound.DeepClone());
            // Rounds beyond the number of batches start over with another mangler: of 3 batches,
            // round 4 damages batch 1 again.
            var damage = batches[round % batches.Count].ToDictionary(slot => slot, slot => Damage(mangler, $"{sound[slot]}"));
            foreach (var (slot, text) in damage)
                save[slot] = text;

            logged.Clear();
            game.Restart(() => ExtendedPrefs.DeserialisePrefs(save.ToJsonString()));
            var problem = Record.Exception(() =>
            {
                game.WaitFor("the managers", () => MasterManager.Initialized);
                // Animals may go missing only when their own slot was damaged. Units that are new
                // do not fail this, as Except looks just for lost ones.
                Assert.True(damage.ContainsKey($"{SavedStrings.ArmyInventory}") || !army.Except(Army()).Any(), "Animals were lost.");
                Tour(paw);
                Assert.True(new WayOut(paw).Find(), $"No battle can be started.\n{Sight.Describe()}");
            });
            // A logged exception fails the round even if each step passed, and is preferred to the
            // steps' own failure, which may be no more than its consequence.
            if ((logged.Find(entry => entry.Exception is not null)?.Exception ?? problem) is { } fault)
                faults.Add($"Round {round}: {fault}\n{string.Join(' ', damage)}");
        }

        Assert.True(faults is [], string.Join("\n\n", faults));
    }

    public void Dispose()
    {
        game.Dispose();
        Log.Written -= logged.Add;
    }

    static string Damage(Mangler mangler, string text) => text is ['{' or '[', ..] ? mangler.DamageJson(text) : mangler.Damage(text);

    static string[] Army() =>
    [
        .. from species in MasterManager.SaveManager.LoadTroopInventory(out _)
           from unit in species.Value
           select $"{species.Key}:{unit.armyID}:{unit.unitRank}",
    ];

    /// <summary>Presses each of the tour's buttons that this save shows, backing out of whatever covers it. Gives the others.</summary>
    static List<string> Tour(Paw paw)
    {
        const int Escapes = 3, SecondsAStop = 3;
        paw.Game.WaitFor("the title", () => Sight.OpenScreens().Contains($"{PanelID.Splash}"));
        List<string> missed = [];
        foreach (var button in tour)
        {
            paw.Wait(SecondsAStop);
            // Escape is pressed at most three times, and not at all once the button can be
            // pressed. The search after the loop is needed because the last Escape may have
            // uncovered it.
            for (var tries = 0; tries < Escapes && Targets.Locate(button, toPress: true).Point is null; tries++)
            {
                paw.Strike(Key.Escape);
                paw.Wait(1);
            }

            if (Targets.Locate(button, toPress: true).Point is { } point)
                paw.Click(point);
            else
                missed.Add(button);
        }

        paw.Wait(SecondsAStop);
        return missed;
    }
}
