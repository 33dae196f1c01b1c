namespace Vexmar.Server;

/// <summary>What an operator chooses. See docs/server.md.</summary>
public sealed record BackendSettings
{
    /// <summary>The path of an SQLite file, or a PostgreSQL connection string (which has a "Host=").</summary>
    public string Database { get; init; } = "vexmar.db";

    /// <summary>The folder of the settings files and the title data.</summary>
    public string Content { get; init; } = "data/backend";

    public string TitleId { get; init; } = Wire.DefaultTitleId;

    /// <summary>Where players reach this server; recovery mails link there.</summary>
    public Uri? PublicUrl { get; init; }

    public SmtpSettings? Mail { get; init; }

    /// <summary>A file with the key set that signs Apple identity tokens. Without it that sign-in is refused.</summary>
    public string? AppleKeys { get; init; }

    /// <summary>The application identifier that such tokens must be made out to.</summary>
    public string? AppleAudience { get; init; }

    // The limits, each counted by what it says (see Limits). A network is an IPv4 address, or an IPv6 /64, which is the least
    // that one host is given.

    /// <summary>Sign-ins and recovery mails asked for, by network.</summary>
    public int LoginsPerMinute { get; init; } = 60;

    /// <summary>For each e-mail address from each network, so that a stranger's guesses never lock its owner out.</summary>
    public int PasswordTriesPerMinute { get; init; } = 12;

    /// <summary>Arena bots made, by network, however many accounts the network uses.</summary>
    public int BotsPerMinute { get; init; } = 30;

    /// <summary>By network: enough for a school's class that starts the game together behind one address.</summary>
    public int NewAccountsPerHour { get; init; } = 60;

    public int NewAccountsPerDay { get; init; } = 300;

    /// <summary>What the records of all players grow by at the requests of one network, whoever's records they are.</summary>
    public int DataPerNetworkPerDayMiB { get; init; } = 128;

    /// <summary>For each e-mail address from each network: a stranger's requests use up the stranger's own.</summary>
    public int RecoveryMailsPerHour { get; init; } = 3;

    /// <summary>For each e-mail address, from all networks together, so that nobody's inbox is flooded.</summary>
    public int MailsPerAddressPerHour { get; init; } = 10;

    /// <summary>
    /// Requests that wait on one node for their answers to be read, or for their bodies to arrive: each may hold an answer as large
    /// as a player's records. Far more than a school's class behind one address keeps open.
    /// </summary>
    public int OpenRequestsPerNetwork { get; init; } = 100;

    /// <summary>Below this, the server takes no writes, and goes on serving reads.</summary>
    public int LeastFreeDiskMiB { get; init; } = 256;

    /// <summary>A folder on the disk that holds the database: the SQLite file's unless set. For PostgreSQL, where it is mounted.</summary>
    public string? DatabaseDisk { get; init; }

    /// <summary>Of each kind, for each player: a login beyond them retires the oldest.</summary>
    public int SessionsPerPlayer { get; init; } = 10;

    /// <summary>The save backup, which is the one record that needs to be large.</summary>
    public int LargestBackupKiB { get; init; } = 1024;

    /// <summary>Every other record, public or private.</summary>
    public int LargestValueKiB { get; init; } = 64;

    /// <summary>All of a player's records together.</summary>
    public int DataPerPlayerKiB { get; init; } = 2048;

    /// <summary>
    /// Seconds that no arena battle of the game's is over sooner than. A result reported sooner after its hand-out counts for
    /// nobody, and of an attacker's battles handed out closer together than this, only the first result reported counts.
    /// </summary>
    public int ShortestBattleSeconds { get; init; } = 4;

    /// <summary>Beaten-off attacks that count for one defender in a day from the attackers of one network, however many they are.</summary>
    public int DefencesPerNetworkPerDay { get; init; } = 100;

    /// <summary>Hours for which a battle takes its result, and answers it again.</summary>
    public int BattleHours { get; init; } = 48;

    /// <summary>Battles of one attacker that wait for their results: another one retires the oldest.</summary>
    public int OpenBattlesPerPlayer { get; init; } = 20;

    /// <summary>
    /// Coins that one beaten-off attack pays at most: the dearest army that arena/unit-coins.tsv allows, times a defender reward
    /// multiplier and an A/B group's coin multiplier of a few times each, stays below it. A larger reward is paid this.
    /// </summary>
    public int MostDefenceReward { get; init; } = 50_000;

    /// <summary>
    /// How far past the search's own segments the server lets a strength go, as a factor on damage per second and on health: the
    /// game may search at the strength of an army that its player has since changed.
    /// </summary>
    public float ArenaReach { get; init; } = 4;
}
