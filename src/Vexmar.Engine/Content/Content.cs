using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Vexmar.Engine;

/// <summary>The files under data/, by paths relative to it. Safe from any thread.</summary>
public static class Content
{
    static readonly ConcurrentDictionary<(string Path, Type Type), object> loaded = new();

    /// <summary>The nearest data folder at or above the program: beside a published game, at the top of a checkout.</summary>
    public static string Folder { get; } = FindFolder();

    public static bool Exists(string path) => File.Exists(Path.Combine(Folder, path));

    public static string ReadText(string path) =>
        Exists(path) ? File.ReadAllText(Path.Combine(Folder, path)) : throw new ContentException(path, "the file is missing");

    /// <summary>The paths of the files in and below <paramref name="folder"/>, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*.yaml") =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Folder, folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>A YAML file as a typed record. It is read once and shared, so treat it as read-only.</summary>
    public static T Load<T>(string path)
        where T : notnull =>
        (T)loaded.GetOrAdd((path, typeof(T)), static key => Read<T>(key.Path));

    /// <summary>A copy of one's own, for content that the game changes as it runs.</summary>
    public static T Read<T>(string path) => Parse<T>(ReadText(path), path);

    public static T Parse<T>(string yaml, string fileName)
    {
        var (stream, parser) = (new YamlStream(), new Parser(new StringReader(yaml)));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException exception)
        {
            throw new ContentException(fileName, exception.Message, exception.Start.Line);
        }
        catch (InvalidOperationException)
        {
            throw new ContentException(fileName, "a bracket is not closed", parser.Current?.End.Line ?? 0);
        }

        return stream.Documents is [var document, ..]
            ? new ContentNode(document.RootNode, fileName, "").As<T>()
            : throw new ContentException(fileName, "the file is empty");
    }

    static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "data", "content")))
                return Path.Combine(folder.FullName, "data");
        }

        return Path.Combine(AppContext.BaseDirectory, "data");
    }
}
