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
