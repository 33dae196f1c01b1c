using Vantor;

namespace Vexmar.Game;

// Coming and going: play sessions, and the save that is written whenever the player turns away.
public sealed partial class MasterManager
{
    /// <summary>Seconds away after which a return counts as a new session.</summary>
    public int maximumSuspensionTime = 10;

    /// <summary>A new play session has begun. The screen that greets it clears this.</summary>
    public static bool NewSessionFlag { get; set; }

    public void ProcessSessionDetection(bool isOpen, bool force)
    {
        if (isOpen)
        {
            var away = TimeUtils.Now - TimeUtils.ParseDateTime(saveManager.GetString(SavedStrings.ApplicationFoccusTime));
            NewSessionFlag |= force || away.TotalSeconds >= maximumSuspensionTime;
        }
        else
        {
            // The earliest date makes the next return a new session, however soon it comes.
            var leftAt = force || NewSessionFlag ? DateTime.MinValue : TimeUtils.Now;
            saveManager.SetString(SavedStrings.ApplicationFoccusTime, TimeUtils.SerialiseDateTime(leftAt), saveImmediately: true);
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!Initialized)
            return;

        ProcessSessionDetection(isOpen: hasFocus, force: false);
        if (hasFocus)
            return;

        saveManager.SaveToPrefs();
        if (DataBackupUtility.RequiresBackup)
            DataBackupUtility.SaveBackup();
    }

    protected override void OnQuit() => ProcessSessionDetection(isOpen: false, force: true);
}
