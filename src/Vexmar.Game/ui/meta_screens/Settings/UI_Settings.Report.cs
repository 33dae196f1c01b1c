/*
 * Runs the problem report from opening the form to showing the outcome.
 * ClickedMissingAnimalsButton opens an empty form, SendMissingAnimalsSaveData hands over text and
 * save, and each of its callbacks ends in Conclude. The flag isSendingMail blocks a second send
 * meanwhile, and RefreshReport must follow each change of the flag or the text to keep the buttons
 * in step. The time of the last report is kept in the preferences, so the cooldown outlives the
 * screen.
 */
using System.Globalization;

namespace Vexmar.Game;

// The problem report: the player's words and their save, mailed to the developers.
public sealed partial class UI_Settings
{
    /// <summary>Seconds between two reports.</summary>
    public const int MissingAnimalsButtonCooldown = 600;

    const LocIDs defaultTextLocID = LocIDs.BugReport_Instruction;

    bool isSendingMail;

    static string defaultText => LocManager.Instance.Get(defaultTextLocID);

    /// <summary>
    /// Null when the stored text is not a number, which counts as no earlier report. The clamp
    /// keeps the DateTime constructor from throwing on ticks out of range: -5 becomes 0.
    /// </summary>
    static DateTime? timeOfLastMissingAnimalsMessage =>
        long.TryParse(ExtendedPrefs.GetString(Global.TimeOfLastBugReportPrefKey), CultureInfo.InvariantCulture, out var ticks)
            ? new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc)
            : null;

    /// <summary>
    /// Refuses blank text, the untouched instruction, and anything while a report is on its way.
    /// </summary>
    bool CanSend =>
        !isSendingMail && missingAnimalsSubjectInputField.Text is var text && !string.IsNullOrWhiteSpace(text) && text != defaultText;

    public void ClickedMissingAnimalsButton()
    {
        missingAnimalsSubjectInputField.Text = "";
        reportError.Hidden();
        Show(missingAnimalsContainer);
        RefreshReport();
    }

    public void SendMissingAnimalsSaveData()
    {
        if (!CanSend)
            return;

        // Raised before RefreshReport, which reads it for both buttons and the label. Only
        // Conclude lowers it again, so every outcome of the send has to end there.
        isSendingMail = true;
        reportError.Hidden();
        RefreshReport();
        MasterManager.SaveManager.SaveToPrefs();
        Global.SendSaveDataToDevTeam(
            missingAnimalsSubjectInputField.Text,
            () => Conclude(isSent: true),
            () => Conclude(isSent: false),
            folder => Conclude(isSent: true, keptIn: folder));
    }

    public void CloseMissingAnimalsSentContainer() => ShowList();

    /// <summary>
    /// Exactly 600 seconds is still too soon. The check runs when the screen is enabled, so the
    /// button does not come back by itself while the screen stays open.
    /// </summary>
    static bool IsCooldownOver() =>
        timeOfLastMissingAnimalsMessage is not { } last || (App.UtcNow - last).TotalSeconds > MissingAnimalsButtonCooldown;

    /// <param name="keptIn">The folder where the report waits for mail, when there is none.</param>
    void Conclude(bool isSent, string? keptIn = null)
    {
        // Stored before the check for a destroyed screen, so the cooldown also starts when the
        // player has left in the meantime.
        if (isSent)
            ExtendedPrefs.SetString(Global.TimeOfLastBugReportPrefKey, App.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        if (IsDestroyed)
            return;

        isSendingMail = false;
        RefreshReport();
        missingAnimalsButton.Shown(!isSent);
        sentText.SetNewLocID(keptIn is null ? LocIDs.BugReport_End : LocIDs.BugReport_Kept);
        sentText.SetSubstituteStrings(keptIn);
        // After a failure the form returns with the player's text still in it, ready for another
        // try.
        Show(isSent ? missingAnimalsSentContainer : missingAnimalsContainer);
        if (isSent)
            return;

        reportError.Shown(true).Shake();
        Audio.Play("UI_Error");
    }

    void RefreshReport()
    {
        missingAnimalsButton.Interactable = !isSendingMail;
        missingAnimalsSendButton.Interactable = CanSend;
        errorReportSendingText.SetNewLocID(isSendingMail ? LocIDs.BugReport_Sending : LocIDs.MissingAnimals_Send);
    }
}
