/*
 * Names the outcomes of a table fetch; RemoteTable.Activate accepts values only with Success.
 */
namespace Vexmar.Game;

public enum RemoteFetchStatus
{
    Pending,
    Success,
    Throttled,
    Refused,
    Unreachable,
}
