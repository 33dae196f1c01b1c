namespace Vexmar.Game;

public sealed partial record GameServices
{
    public AnalyticsService Analytics { get; init; } = new();

    public AttributionService Attribution { get; init; } = new();

    public IRemoteTableSource RemoteTables { get; init; } = new BackendTables();

    /// <summary>The one table that the remote settings and the test groups' overrides share.</summary>
    public RemoteTable RemoteSettings { get; } = new(IRemoteTableSource.Settings);
}
