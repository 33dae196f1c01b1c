/*
 * Signs the player in and makes sure that a display name and unit exist. LoginChain runs
 * LogInToAccount first and UpdateDisplayValues second, and goes on only while a step completes
 * with true. UpdateDisplayValues reads the stored values and leaves FillInName to pick and store
 * the missing ones. Poll runs UpdateDisplayValues again while the user has no display name.
 */
using Vexmar.Protocol;
using static Vexmar.Game.PlayFabPlayerEntityObjectNames;

namespace Vexmar.Game;

// The first steps of a login: the account, and the name that the arena knows it by.
public sealed partial class PlayFabManager
{
    AsyncResult<bool> LogInToAccount()
    {
        var step = new AsyncResult<bool>();
        var authentication = PlayFabAPI.Authentication;
        Logger.DebugLog(this, "Anonymously logging into PlayFab");
        try
        {
            var isOverridden = !string.IsNullOrWhiteSpace(PlayFabLoginOverride);
            (isOverridden ? authentication.LoginAnonymous(PlayFabLoginOverride) : authentication.Login()).OnComplete(Answered);
        }
        catch (InvalidOperationException refused)
        {
            // A login refused by an exception takes the same path as a failed one, because
            // LoginChain waits on the step and would stay there if it never completed.
            Answered(new(new BackendError(BackendErrorCode.UnknownError, refused.Message)));
        }

        return step;

        void Answered(PlayFabLoginResult? result)
        {
            // Login left the timer at Stopped, far too low to reach an interval. Zero starts the
            // wait for the next settings poll, or after a failure for the next login attempt.
            operationTimer = 0;
            IsConnected = result is { Successful: true };
            if (IsConnected)
                Logger.DebugLog(this, $"PlayFab anonymous login successful, user id: {Backend.PlayerId}, new user: {result!.NewUser}");
            else
                LogError(result is null ? "PlayFab login failed: Unable to connect to Play Fab" : $"PlayFab login failed: {result.Error}");
            step.Complete(IsConnected);
        }
    }

    AsyncResult<bool> UpdateDisplayValues()
    {
        var step = new AsyncResult<bool>();
        GetPlayerData([DisplayName, DisplayUnit, DisplayRarity]).OnComplete(stored =>
        {
            if (!stored.WasSuccessful)
            {
                LogError($"Unable to retrieve the current players display values. ERROR: {stored.Error}");
                step.Complete(false);
                return;
            }

            var (name, unit) = (stored.Member<LocIDs>(DisplayName), stored.Member<LocIDs>(DisplayUnit));
            Logger.DebugLog(this, $"Recieved player name: {name} {unit}");
            PlayFabAPI.User.DisplayRarity = stored.Member<PvpDisplayRarity>(DisplayRarity);
            FillInName(name, unit, step);
        });
        return step;
    }

    void FillInName(LocIDs name, LocIDs unit, AsyncResult<bool> step)
    {
        // Holds only what is missing: with a stored name and no unit, just the unit is picked and
        // written, and the stored name stays.
        Dictionary<string, string> picked = [];
        if (name == LocIDs.None)
            picked[DisplayName] = $"{name = nameLibrary.GetRandomFirstName()}";
        if (unit == LocIDs.None)
            picked[DisplayUnit] = $"{unit = nameLibrary.GetRandomUnitName()}";
        if (picked.Count == 0)
        {
            Adopt(isStored: true);
            return;
        }

        Logger.DebugLog(this, $"Assigning new player name: {name} {unit}");
        SetPlayerData(picked, DataPermission.Public).OnComplete(write =>
        {
            if (write.WasSuccessful)
                Logger.DebugLog(this, $"Asuccessfully assigned new player name: {name} {unit}");
            else
                LogError(
                    $"Unable to set the player data on the user, display elements may differ on subsequent logins. ERROR: {write.Error}");
            Adopt(write.WasSuccessful);
        });

        // The values are used for this session even when the write failed. The step then reports
        // false, which ends the login chain early, and Poll later fetches the server time and
        // settings.
        void Adopt(bool isStored)
        {
            (PlayFabAPI.User.DisplayName, PlayFabAPI.User.DisplayAvatar) = (name, unit);
            step.Complete(isStored);
        }
    }
}
