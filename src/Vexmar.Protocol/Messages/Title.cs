namespace Vexmar.Protocol;

public sealed record GetTime : IRequest<BackendTime>;

/// <summary>Keys without a text are left out of the answer.</summary>
public sealed record GetTitleData(string[] Keys) : IRequest<TitleData>;

/// <summary>Asks for the remote settings, the remote configuration and the A/B decisions.</summary>
public sealed record GetSettingsFiles : IRequest<SettingsFiles>, IOpenRequest;

public sealed record BackendTime(DateTime Utc);

public sealed record TitleData(Dictionary<string, string> Data);

/// <summary>The text of each file, by its name.</summary>
public sealed record SettingsFiles(Dictionary<string, string> Files);
