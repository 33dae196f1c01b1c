using Vexmar.Protocol;

namespace Vexmar.Game;

/// <summary>The signed-in player, as the arena shows them.</summary>
public sealed class PlayFabAPI_User
{
    public LocIDs DisplayName { get; set; }

    /// <summary>The name of the animal in the picture.</summary>
    public LocIDs DisplayAvatar { get; set; }

    public PvpDisplayRarity DisplayRarity { get; set; }

    /// <param name="playFabID">Empty for the signed-in player.</param>
    public AsyncResult<PlayFabAccountInfoResponse> GetAccountInfo(string? playFabID = "") =>
        BackendClient.Current.Send(
            new GetAccountInfo(PlayFabAPI.Authentication.OrSignedIn(playFabID)),
            reply => new PlayFabAccountInfoResponse(reply.Error) { AccountInfo = reply.Result });
}
