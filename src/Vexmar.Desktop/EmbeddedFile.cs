/*
 * Reads a resource of this assembly whole into a new array, and throws when none has exactly that
 * name.
 */
namespace Vexmar.Desktop;

static class EmbeddedFile
{
    public static byte[] Read(string name)
    {
        using var stream = typeof(EmbeddedFile).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException(null, name);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
