/*
 * Stages the battle pass at chosen ticket counts, from a locked entry in the menu to the top tier.
 * Page stops at the splash screen, lets Hold write the progress into the save, and then enters the
 * menu, so the menu and the pass open with the tickets in place.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

sealed class PassPages : IGalleryChapter
{
    const string Open = "tap BattlePass\nuntil BattlePass";
    const int Veteran = 41;

    public IEnumerable<GalleryPage> Pages =>
    [
        Page("pass-menu-locked", tickets: 0, level: 12),
        Page("pass-menu", tickets: 8),
        Page("pass-new-season", tickets: 0, Open),
        Page("pass-ladder", tickets: 18, $"{Open}\ntap Reward1\ntap Confirm_Ok\ntap Reward2\ntap Confirm_Ok"),
        Page("pass-reward", tickets: 18, $"{Open}\ntap Reward3"),
        Page("pass-top-tier", tickets: 1000, Open),
    ];

    /// <summary>
    /// An empty script stays on the main menu, which is what the two menu pages show.
    /// </summary>
    static GalleryPage Page(string name, int tickets, string script = "", int level = Veteran)
    {
        void Show(Player player)
        {
            Play(player, "until Splash\nwait 1");
            Hold(tickets);
            Play(player, $"tap Play\nuntil MainMenu\nwait 1\n{script}\nwait 4");
        }

        return new(name, Show) { Level = level };
    }

    static void Play(Player player, string script) => new Script(nameof(PassPages), script).Play(player);

    /// <summary>
    /// Writes the progress as a save record and has the manager go through its connection step and
    /// unlock check, so tiers open by the game's own rules. Saving must come first, as the manager
    /// works from what is stored.
    /// </summary>
    static void Hold(int tickets)
    {
        var manager = MasterManager.BattlePassManager;
        // The record carries the current pass's id, which ties the tickets to this season. It
        // needs a current pass to exist.
        var progress = new BattlePassManager.PassSaveData { id = manager.CurrentPass!.id, prog = tickets };
        MasterManager.SaveManager.SetString(SavedStrings.BattlePassProgression, RecordJson.Write(progress), saveImmediately: true);
        manager.ForPlayFabConnected();
        manager.CheckForUnlocks();
    }
}
