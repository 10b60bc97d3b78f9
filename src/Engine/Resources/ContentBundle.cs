using System.IO;
using System.IO.Compression;

namespace Engine.Resources;

/// <summary>
/// A zip archive of content files. Its entry "Scenes.txt", if it has one, names a scene on each line. The archive is
/// never unpacked and is open only while it is being read, so a newer download can replace it.
/// </summary>
public sealed class ContentBundle : Asset
{
    public const string SceneListName = "Scenes.txt";

    private readonly string path;

    private ContentBundle(string path, ZipArchive archive)
    {
        this.path = path;
        Name = Path.GetFileName(path);
        ScenePaths = archive.GetEntry(SceneListName) is { } list ? ReadLines(list) : [];
    }

    public IReadOnlyList<string> ScenePaths { get; }

    /// <summary>Null, after a warning, when the file is missing or is no archive.</summary>
    public static ContentBundle? Load(string path)
    {
        try
        {
            using var archive = ZipFile.OpenRead(path);
            return new ContentBundle(path, archive);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"The content bundle {path} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Null when the bundle holds no such file.</summary>
    public byte[]? ReadFile(string fileName)
    {
        using var archive = ZipFile.OpenRead(path);
        using var source = archive.GetEntry(fileName)?.Open();
        if (source is null)
            return null;
        using var content = new MemoryStream();
        source.CopyTo(content);
        return content.ToArray();
    }

    private static string[] ReadLines(ZipArchiveEntry entry)
    {
        using var reader = new StreamReader(entry.Open());
        return reader
            .ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
