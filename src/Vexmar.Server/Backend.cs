/*
 * Builds the server's services around one database and answers named requests with a status and a
 * JSON body. The constructor wires the services and registers a handler for each request type
 * through On, which fills the endpoints table. Send and the internal Answer share one path: look
 * up the endpoint, identify the caller, count throttled attempts, parse and handle the body, then
 * serialise the result. Exceptions end there too, a Refusal as its own code and message, anything
 * else as a general fault that goes to onFault.
 */
using System.Net;
using System.Text.Json;

namespace Vexmar.Server;

/// <summary>
/// The whole backend behind one door. The game calls it directly; <see cref="WebServer"/> puts it on the network. All it knows is
/// in its database, so any number of these can share one.
/// </summary>
public sealed class Backend : IBackendTransport, IDisposable
{
    /// <summary>All that a caller learns of an exception.</summary>
    public const string FaultMessage = "The server has a problem. Try again later.";

    /// <summary>
    /// Keyed by the request type's name and filled only during construction; afterwards it is only
    /// read, so concurrent requests need no lock.
    /// </summary>
    readonly Dictionary<string, Endpoint> endpoints = [];
    readonly Limits limits;
    readonly Tokens tokens;
    readonly Action<string, Exception>? onFault;

    /// <summary>Opens the database and brings its tables up to date.</summary>
    public Backend(BackendSettings settings, TimeProvider clock, Action<string, Exception>? onFault = null)
        : this(settings, clock, new Limits(settings, clock), onFault)
    {
    }

    /// <param name="limits">What requests are counted in: <see cref="Limits.None"/> inside a game.</param>
    internal Backend(BackendSettings settings, TimeProvider clock, Limits limits, Action<string, Exception>? onFault = null)
    {
        this.onFault = onFault;
        this.limits = limits;
        Database = new Database(settings.Database, settings.LeastFreeDiskMiB, settings.DatabaseDisk);
        tokens = new Tokens(Database, clock, settings.SessionsPerPlayer);
        // Proof and Recovery get a callback that reports under a fixed name, apart from the faults
        // that Answer reports under the request's name.
        Proof = new AddressProof(Database, tokens, limits, settings, fault => onFault?.Invoke("AddressProof", fault));
        Accounts = new Accounts(Database, tokens, new AppleIdentities(settings, clock), Proof, limits);
        Recovery = new PasswordRecovery(Database, tokens, limits, settings, fault => onFault?.Invoke(nameof(SendRecoveryMail), fault));
        var title = new TitleFiles(settings.Content, clock);
        var statistics = new Statistics(Database, clock);
        var records = RecordLimits.Of(settings);
        var names = new ArenaNames(settings.Content);
        var armies = new Armies(settings.Content);
        var spoils = new Spoils(settings.Content, title, new CoinMultiplier(settings.Content), settings);
        var battles = new Battles(Database, armies, new Reach(title, settings.ArenaReach), spoils, statistics, title, records, settings, clock);
        // Built last, because it needs the battles, which in turn need the reach, the spoils and
        // the statistics.
        var functions = new CloudFunctions(Database, statistics, battles, armies, names, records, limits, clock);

        // The request type picks the overload of Login, and its name becomes the endpoint's name.
        On<LoginWithDevice, Login>(Accounts.Login);
        On<LoginWithEmail, Login>(Accounts.Login);
        On<LoginWithToken, Login>((request, _) => Accounts.Login(request));
        On<LoginWithApple, Login>(Accounts.Login);
        On<RegisterAccount, Login>(Accounts.Register);
        On<LinkEmail, Login>(Accounts.Link);
        On<GetAccountInfo, AccountInfo>((request, caller) => Accounts.Describe(request, caller.Player));
        On<LinkApple>((request, caller) => Accounts.Link(request, caller.Player));
        On<RegisterPushToken>((request, caller) => Accounts.RegisterForPush(request, caller.Player));
        On<RevokeToken>((request, _) => tokens.Revoke(request.RememberToken));
        On<SendRecoveryMail>(Recovery.SendMail);

        On<GetTime, BackendTime>((_, _) => Task.FromResult(new BackendTime(clock.GetUtcNow().UtcDateTime)));
        On<GetTitleData, TitleData>((request, _) => Task.FromResult(title.Read(request)));
        On<GetSettingsFiles, SettingsFiles>((_, _) => Task.FromResult(title.ReadSettings()));

        On<GetPlayerData, PlayerData>((request, caller) => Database.Read(db => PlayerRecords.Read(db, request, caller.Player)));
        // Takes the same path as the function "setPlayerData", so the checks of names and armies
        // hold whichever way a record arrives.
        On<UpdatePlayerData>((request, caller) => functions.WriteOwn(caller, request.Values, request.Permission));
        On<UpdateStatistics>((request, caller) =>
            statistics.UpdateOwn(request, caller.Player, (db, rank) => battles.CheckStrength(db, caller.Player, rank)));
        On<StartBattle, BattleTicket>(battles.Start);
        On<ReportBattle, BattleCounted>(battles.Report);
        // The page is read first and then passed through Opponents, which leaves every board but
        // that of strengths as it was read.
        On<GetLeaderboard, LeaderboardPage>(async (request, caller) =>
            await Opponents(request.StatisticName, await statistics.Page(request), caller));
        On<GetLeaderboardAroundPlayer, LeaderboardPage>(async (request, caller) =>
            await Opponents(request.StatisticName, await statistics.Page(request, caller.Player), caller));
        // A refusal inside a function comes back as a result holding a script error, with status
        // 200; other exceptions still reach Answer.
        On<CallFunction, FunctionResult>(functions.Call);

        // The board of strengths is where a search finds its opponents, so only players whose army can be fought stand on it.
        Task<LeaderboardPage> Opponents(string statistic, LeaderboardPage page, Caller caller) =>
            statistic == Statistics.ShiftRank ? battles.Fightable(page, caller.Player) : Task.FromResult(page);
    }

    internal Database Database { get; }

    internal Accounts Accounts { get; }

    internal PasswordRecovery Recovery { get; }

    internal AddressProof Proof { get; }

    /// <summary>
    /// With no sender the caller's network is the empty string, while sessions and throttling go
    /// through the same steps as for a request from the network.
    /// </summary>
    public Task<(int Status, byte[] Body)> Send(string endpoint, string? session, byte[] body, CancellationToken cancel) =>
        Answer(endpoint, session, body, sender: null);

    public void Dispose()
    {
        Database.Dispose();
    }

    /// <summary>
    /// Codes without a status of their own become 400: NotAuthorized answers 400 "BadRequest", and
    /// only ConnectionError, a session that is over, answers 401.
    /// </summary>
    internal static (int Status, byte[] Body) Failure(string endpoint, BackendErrorCode code, string message)
    {
        var status = code switch
        {
            BackendErrorCode.ConnectionError => HttpStatusCode.Unauthorized,
            BackendErrorCode.TooManyRequests => HttpStatusCode.TooManyRequests,
            BackendErrorCode.ServiceUnavailable => HttpStatusCode.ServiceUnavailable,
            _ => HttpStatusCode.BadRequest,
        };
        var error = new BackendError(code, message, endpoint, (int)status, $"{status}");
        return ((int)status, JsonSerializer.SerializeToUtf8Bytes(error, Wire.Json));
    }

    /// <summary>
    /// Turns malformed JSON into a refusal, so that it counts as the caller's mistake and not as a
    /// server fault. CloudFunctions parses its parameters through this too.
    /// </summary>
    internal static T Parse<T>(Func<T?> deserialise)
    {
        try
        {
            // The JSON text "null" deserialises to null without an error; thrown here with no
            // path, it is reported as malformed at "$".
            return deserialise() ?? throw new JsonException();
        }
        catch (JsonException malformed)
        {
            throw new Refusal(BackendErrorCode.InvalidParams, $"The request is malformed at {malformed.Path ?? "$"}.");
        }
    }

    internal async Task<(int Status, byte[] Body)> Answer(string name, string? session, byte[] body, IPAddress? sender)
    {
        try
        {
            Refusal.Unless(endpoints.TryGetValue(name, out var endpoint), "There is no such request.");
            await limits.SweepNowAndThen(Database);
            // An open request runs as Nobody and its session is not looked at, so a player with an
            // expired session can still sign in.
            var caller = new Caller(endpoint.IsOpen ? Players.Nobody : await PlayerOf(session), sender is null ? "" : Networks.Of(sender));
            // Counted before the body is parsed, so failed and malformed attempts use up the
            // allowance as well.
            if (endpoint.IsThrottled)
                await limits.SignIn(caller).CountAttempt(Database);

            var result = await endpoint.Handle(body, caller);
            // The result is declared as object, which makes the serialiser write the properties of
            // its runtime type.
            return ((int)HttpStatusCode.OK, JsonSerializer.SerializeToUtf8Bytes(result, Wire.Json));
        }
        catch (Refusal refusal)
        {
            return Failure(name, refusal.Code, refusal.Message);
        }
        catch (Exception fault)
        {
            // The exception goes to onFault alone; the caller gets a fixed message, so no internal
            // detail leaves the server.
            onFault?.Invoke(name, fault);
            return Failure(name, BackendErrorCode.ServiceUnavailable, FaultMessage);
        }
    }

    async Task<long> PlayerOf(string? session) =>
        await tokens.OwnerOf(session, TokenKind.Session) ?? throw new Refusal(BackendErrorCode.ConnectionError, "The session is over.");

    /// <summary>
    /// Throttling follows from the types: whatever answers a Login is throttled, LinkEmail
    /// included, and so is SendRecoveryMail. Registering a type twice would replace the first
    /// handler. The body is parsed inside the handler, after Answer's checks.
    /// </summary>
    void On<TRequest, TResult>(Func<TRequest, Caller, Task<TResult>> handle)
        where TRequest : IRequest<TResult>
        where TResult : notnull =>
        endpoints[typeof(TRequest).Name] = new Endpoint(
            IsOpen: typeof(TRequest).IsAssignableTo(typeof(IOpenRequest)),
            IsThrottled: typeof(TResult) == typeof(Login) || typeof(TRequest) == typeof(SendRecoveryMail),
            async (body, caller) => await handle(Parse(() => JsonSerializer.Deserialize<TRequest>(body, Wire.Json)), caller));

    /// <summary>
    /// For requests with nothing to tell: a Done is returned once the work has finished, so that
    /// Answer has a result to serialise.
    /// </summary>
    void On<TRequest>(Func<TRequest, Caller, Task> handle)
        where TRequest : IRequest<Done> =>
        On<TRequest, Done>(async (request, caller) =>
        {
            await handle(request, caller);
            return new Done();
        });

    sealed record Endpoint(bool IsOpen, bool IsThrottled, Func<byte[], Caller, Task<object>> Handle);
}
