/*
 * Shares one LocalPostgres among the test classes in this collection.
 */
namespace Vexmar.Server.Tests;

[CollectionDefinition(nameof(SharedPostgres))]
public sealed class SharedPostgres : ICollectionFixture<LocalPostgres>;
