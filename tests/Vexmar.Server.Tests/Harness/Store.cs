/*
 * Names the kinds of database a backend test runs on.
 */
namespace Vexmar.Server.Tests;

public enum Store
{
    Sqlite,
    Postgres,
}
