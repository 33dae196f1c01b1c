using System.Net;
using System.Net.Sockets;

namespace Vexmar.Server;

/// <summary>
/// What the limits count a sender by. An IPv4 address is often shared and seldom owned in numbers; an IPv6 host is given a /64 at
/// the least, and may speak from any address in it.
/// </summary>
static class Networks
{
    const int HostBytes = 8;

    static readonly AsyncLocal<string?> asking = new();

    /// <summary>
    /// The network of the request being answered, or "" inside a game. What it writes is counted against that network wherever in
    /// the backend the writing is done.
    /// </summary>
    public static string Asking
    {
        get => asking.Value ?? "";
        set => asking.Value = value;
    }

    public static string Of(IPAddress sender)
    {
        if (sender.IsIPv4MappedToIPv6)
            sender = sender.MapToIPv4();
        if (sender.AddressFamily != AddressFamily.InterNetworkV6)
            return $"{sender}";

        var bytes = sender.GetAddressBytes();
        Array.Clear(bytes, HostBytes, bytes.Length - HostBytes);
        return $"{new IPAddress(bytes)}/64";
    }
}
