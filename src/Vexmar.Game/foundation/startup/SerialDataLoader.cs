namespace Vexmar.Game;

/// <summary>For testers: replaces the whole save with a stored profile and restarts on it.</summary>
public sealed class SerialDataLoader : Component
{
    public string confirmationPromptMessage = "Are you sure you wish to load the data profile '{0}'?";

    public void LoadData(Profile? profile)
    {
        if (profile is null)
            return;

        var question = new PopupInfo(PopupIDs.YesNo)
        {
            titleLocID = LocIDs.MergeAll_Confirm_Header,
            bodyLocID = LocIDs.Generic_Replacement,
            subStrings = [string.Format(confirmationPromptMessage, profile.Name)],
            buttonTexts = [LocIDs.Confirm_Yes, LocIDs.Confirm_No],
            buttonCallbacks = [() => TryLoadData(profile), null],
        };
        PopupManager.ShowOrEnqueuePopup(question, allowDuplicate: true);
    }

    public void TryLoadData(Profile profile)
    {
        // The device may be behind the game in play, and a profile that turns out unreadable must not cost the difference.
        ExtendedPrefs.Save();
        if (!ExtendedPrefs.DeserialisePrefs(profile.Text))
        {
            ExtendedPrefs.Load();
            Logger.DebugLogError(this, $"Unable to deserialise the supplied data '{profile.Name}'");
            PopupManager.ShowOrEnqueuePopup(new PopupInfo(LocIDs.Data_Validation_Unable));
            return;
        }

        App.Preferences.DeleteAll();
        Scene.Find<SaveManager>()?.Clear();
        ExtendedPrefs.Save();
        Logger.DebugLog(this, $"Loading Save Game {profile.Name}");
        MasterManager.RestartGame();
    }

    /// <param name="Name">What the question calls it.</param>
    /// <param name="Text">A serialised store, as a problem report carries it.</param>
    public sealed record Profile(string Name, string Text);
}
