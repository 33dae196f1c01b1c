using static Vexmar.Game.LocIDs;
using static Vexmar.Game.UI_MultiOptionDialog.OptionType;

namespace Vexmar.Game;

// Nothing here writes to the save: a player who quits finds their save as they left it.
public sealed partial class MainSceneLoader
{
    /// <summary>The confirmation's button comes up under the pointer, so it waits until a double click is over.</summary>
    const float DoubleClickSeconds = 0.4f;

    /// <summary>
    /// A new game's store stays "empty" for the whole run, and a restart must not offer to replace it with its own backup.
    /// </summary>
    static bool hasValidated;

    bool shouldLoadGame, storeReplaced;
    LocIDs answer;

    static MainSceneLoader() => App.Starting += () => hasValidated = false;

    IEnumerator ValidateSaveData()
    {
        var state = ExtendedPrefs.LoadState == LoadResult.Unloaded ? ExtendedPrefs.Load() : ExtendedPrefs.LoadState;
        if (hasValidated || state is not (LoadResult.Empty or LoadResult.Modified or LoadResult.Error))
            yield break;

        hasValidated = true;
        var request = DataBackupUtility.GetBackup();
        yield return request;

        var backup = request.Result;
        if (state != LoadResult.Empty)
            yield return AskAboutDamagedSave(backup);
        else if (backup is not null)
            yield return OfferBackup(backup);

        if (backup is not null && shouldLoadGame)
            DataBackupUtility.UploadsAreHeld = false;
    }

    IEnumerator OfferBackup(string backup)
    {
        yield return Ask(None, Data_Validation_Existing, new(Data_Validation_ResetData), new(Data_Validation_LoadBackup, Positive));
        if (answer == Data_Validation_LoadBackup)
            yield return PlayWith(backup);
        else
            shouldLoadGame = answer == Data_Validation_ResetData;
    }

    IEnumerator AskAboutDamagedSave(string? backup)
    {
        PromptEntry[] options = [new(Data_Validation_ResetData, Negative), new(Data_Validation_CloseApp)];
        yield return backup is null
            ? Ask(Data_Validation_Title, Data_Validation_Unavailable, options)
            : Ask(Data_Validation_Title, Data_Validation_Available, [new(Data_Validation_LoadBackup, Negative), .. options]);

        var choice = answer;
        if (choice is Data_Validation_LoadBackup or Data_Validation_ResetData)
        {
            yield return Wait.RealSeconds(DoubleClickSeconds);
            yield return Ask(Data_Validation_Title, Data_Validation_Confirmation, new PromptEntry(Confirm_Yes, Negative));
        }

        if (answer == Confirm_Yes)
            yield return PlayWith(choice == Data_Validation_LoadBackup ? backup : "");
        else
            shouldLoadGame = false;
    }

    IEnumerator PlayWith(string? serialisedStore)
    {
        storeReplaced = true;
        shouldLoadGame = ExtendedPrefs.DeserialisePrefs(serialisedStore);
        if (!shouldLoadGame)
            yield return Ask(None, Data_Validation_Unable, new PromptEntry(Confirm_Ok));
    }

    /// <summary>Leaves the choice in <see cref="answer"/>. A question that cannot be put counts as cancelled.</summary>
    IEnumerator Ask(LocIDs title, LocIDs body, params PromptEntry[] options)
    {
        var displayResolved = false;
        answer = None;
        saveLoadingSymbol?.Active = false;
        if (UI_MultiOptionDialog.Show(title, body, null, options, selection => (answer, displayResolved) = (selection, true)))
            yield return Wait.Until(() => displayResolved);
        else
            Logger.DebugLogError(this, "failed to resolve the Data Validation prompt process");
    }
}
