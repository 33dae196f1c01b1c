/*
 * Switches the set-up screen between the attacking and the defending army, collects the armies
 * that were edited, and uploads them together. It also marks armies that were changed from
 * outside: their flags are kept in the save as a comma-separated list, shown as notifiers, and
 * struck off once seen. CurrentEditingPvpArmy is the shared state that says which army is on the
 * field.
 */
using Vantor;

namespace Vexmar.Game;

// Editing the arena's army, and telling the player when the game has had to change an army.
public sealed partial class UI_BattlefieldSetUp
{
    /// <summary>
    /// A mask of the armies worth uploading; QueueArmyForSave ignores the others.
    /// </summary>
    public ArmyType uploadArmiesToPlayFab = ArmyType.Attacking | ArmyType.Defending;

    /// <summary>
    /// A set, so an army edited many times is uploaded once.
    /// </summary>
    readonly HashSet<ArmyType> pendingArmyUpdates = [];

    /// <summary>The campaign's while a level or a challenge is set up.</summary>
    public ArmyType CurrentEditingPvpArmy { get; private set; } = ArmyType.Attacking;

    static SaveManager Save => MasterManager.SaveManager;

    /// <summary>
    /// Holds the numeric flags as text, such as "2,4". Without RemoveEmptyEntries an empty save
    /// would give one empty entry.
    /// </summary>
    static string[] ChangedArmies => Save.GetString(SavedStrings.ExternalChangedArmies).Split(',', StringSplitOptions.RemoveEmptyEntries);

    public static Level GetEmptyLevel() => new() { levelGridSize = Global.pvpGridSize };

    public void SetUpForArmy(ArmyType armyType)
    {
        // Set first, because the toggles shown at the end read it.
        CurrentEditingPvpArmy = armyType;
        FightArea.Instance!.SetUpFightArea(GetEmptyLevel(), BattleType.PvPSetup);
        RebuildBarracks();
        ShowArmyAndBattleType();
    }

    public void SwitchArmy()
    {
        // Remembered before SetUpForArmy overwrites it; the animation below still needs to know
        // which army was left.
        var leaving = CurrentEditingPvpArmy;
        SetUpForArmy(leaving == ArmyType.Attacking ? ArmyType.Defending : ArmyType.Attacking);
        CheckIfShouldShowExternalChanges();
        ExternalChangeNotifierSeen(ArmyType.Attacking);
        ExternalChangeNotifierSeen(ArmyType.Defending);
        pvpArmyTransitionAnimation.Play(leaving == ArmyType.Attacking ? TransitionDefence : TransitionAttack);
    }

    public void QueueArmyForSave(ArmyType armyType)
    {
        if (uploadArmiesToPlayFab.HasFlag(armyType))
            pendingArmyUpdates.Add(armyType);
    }

    void ShowArmyAndBattleType()
    {
        armyTypeDisplayMapping.SetActiveToggle(CurrentEditingPvpArmy);
        battleTypeDisplayMappings.SetActiveToggle(BattleType);
    }

    void UploadChangedArmies()
    {
        // Armies without units are dropped and the rest joined into one flags value. The set is
        // emptied afterwards either way, so a dropped army has to be queued again.
        var changed = pendingArmyUpdates.Where(type => Army.GetArmySize(type) > 0).Aggregate(default(ArmyType), (all, type) => all | type);
        pendingArmyUpdates.Clear();
        if (changed != 0)
            MasterManager.PvpManager.UploadArmies(changed);
        // Sent on leaving the editor even when nothing changed, with modifiedArmies as 0.
        if (BattleType == BattleType.PvPSetup)
            AnalyticsManager.SendDDNAEvent("leavingPvpArmyEdit", new Dictionary<string, object> { ["modifiedArmies"] = (int)changed });
    }

    void CheckIfShouldShowExternalChanges()
    {
        if (!MasterManager.IsPvpUnlocked || !MasterManager.IsPvpEnabled)
            return;

        // The index is the bit of the flag, so notifier 1 stands for the entry "2" and notifier 2
        // for "4".
        foreach (var (bit, notifier) in barracksNotifiers.Index())
            notifier.Active = ChangedArmies.Contains($"{1 << bit}");
        if (Array.Exists(barracksNotifiers, notifier => notifier.Active) && Save.GetInt(SavedInts.HasSeenExternalChangeFTUE) == 0)
            ShowExternalChangePopup();
    }

    static void ShowExternalChangePopup()
    {
        // Saved before the popup is queued, so the explanation comes only once.
        Save.SetInt(SavedInts.HasSeenExternalChangeFTUE, 1, saveImmediately: true);
        PopupManager.ShowOrEnqueuePopup(new PopupInfo(PopupIDs.Default, LocIDs.Header_ArmyChanged, LocIDs.Message_ArmyChanged));
    }

    void ExternalChangeNotifierSeen(ArmyType armyType)
    {
        // A notifier that is not showing has nothing to clear, which also spares a write of the
        // save.
        if (barracksNotifiers[Global.GetEnumFlagIndex((int)armyType)] is not { Active: true } notifier)
            return;

        notifier.Active = false;
        // With "2,4" saved, seeing the army of flag 2 leaves "4".
        var rest = string.Join(',', ChangedArmies.Except([$"{(int)armyType}"]));
        Save.SetString(SavedStrings.ExternalChangedArmies, rest, saveImmediately: true);
    }

    public sealed class ArmyTypeDisplayMapping(ArmyType key, params SceneObject[] objects) : ToggleMapping<ArmyType>(key, objects);

    public sealed class BattleTypeDisplayMapping(BattleType key, params SceneObject[] objects) : ToggleMapping<BattleType>(key, objects);
}
