namespace Vexmar.Protocol;

/// <summary>Logs in with the installation's secret identifier, creating the account when there is none.</summary>
public sealed record LoginWithDevice(string DeviceId) : IRequest<Login>, IOpenRequest;

public sealed record LoginWithEmail(string Email, string Password) : IRequest<Login>, IOpenRequest;

/// <summary>Logs in with the <see cref="Login.RememberToken"/> of an earlier sign-in, where the password cannot be kept safely.</summary>
public sealed record LoginWithToken(string RememberToken) : IRequest<Login>, IOpenRequest;

public sealed record LoginWithApple(string TitleId, string IdentityToken, bool CreateAccount) : IRequest<Login>, IOpenRequest;

/// <summary>Creates a new account for an e-mail address and logs in to it.</summary>
public sealed record RegisterAccount(string Email, string Password) : IRequest<Login>, IOpenRequest;

/// <summary>Gives the caller's account an e-mail address and a password.</summary>
public sealed record LinkEmail(string Email, string Password, string UserName) : IRequest<Login>;

/// <param name="IdentityToken">The identity to attach to the caller's account.</param>
/// <param name="ForceLink">Takes the identity away from another account that has it.</param>
public sealed record LinkApple(string IdentityToken, bool ForceLink) : IRequest<Done>;

public sealed record RevokeToken(string RememberToken) : IRequest<Done>, IOpenRequest;

public sealed record SendRecoveryMail(string TitleId, string Email) : IRequest<Done>, IOpenRequest;

/// <summary>An empty id means the caller.</summary>
public sealed record GetAccountInfo(string PlayerId) : IRequest<AccountInfo>;

public sealed record RegisterPushToken(string DeviceToken) : IRequest<Done>;

/// <param name="PlayerId">The player's backend id.</param>
/// <param name="Session">Proves who the following requests come from.</param>
/// <param name="NewlyCreated">The account did not exist before.</param>
/// <param name="RememberToken">Given for an e-mail sign-in or registration.</param>
public sealed record Login(string PlayerId, string Session, bool NewlyCreated, string? RememberToken = null);

/// <summary>Only its owner is told the <paramref name="Email"/>.</summary>
public sealed record AccountInfo(string PlayerId, string? Email);
