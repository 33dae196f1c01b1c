namespace Vexmar.Server;

/// <summary>
/// Who a request comes from: the session's player, or <see cref="Players.Nobody"/> before a sign-in, and the sender's network (see
/// <see cref="Networks"/>), or "" inside a game. Every handler is given it, and what a request counts is counted by it.
/// </summary>
readonly record struct Caller(long Player, string Network);
