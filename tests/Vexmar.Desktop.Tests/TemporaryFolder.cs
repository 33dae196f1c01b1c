/*
 * Makes a new, uniquely named folder when constructed and deletes it with its contents on
 * disposal.
 */
namespace Vexmar.Desktop.Tests;

sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vexmar-").FullName;

    public string this[string file] => System.IO.Path.Combine(Path, file);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
