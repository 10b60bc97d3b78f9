using System.Linq;

namespace Engine.Resources;

/// <summary>
/// The texts and assets that ship with the game, registered at start-up under paths such as "Sounds/Click": no
/// extension, and letter case does not matter. One path may hold assets of several types.
/// </summary>
public static class BuiltInResources
{
    private static readonly List<Entry> Entries = [];

    static BuiltInResources() => ProcessState.OnReset(Entries.Clear);

    public static void AddText(string path, string text) => Add(path, new BuiltInText(text));

    /// <summary>Registers the asset, in place of one of the same type at that path, and names it after the path.</summary>
    public static void Add(string path, Asset asset) =>
        Register(new Entry(path, asset.GetType(), () => asset));

    /// <summary>Registers an asset that is made when it is first asked for, and again if it has been destroyed.</summary>
    public static void Add<T>(string path, Func<T> make)
        where T : Asset => Register(new Entry(path, typeof(T), make));

    /// <summary>The asset at the path, or null.</summary>
    public static T? Find<T>(string path)
        where T : Asset =>
        Entries.Find(entry => entry.IsAt(path) && entry.Type.IsAssignableTo(typeof(T)))?.Asset as T;

    public static string? FindText(string path) => Find<BuiltInText>(path)?.Text;

    /// <summary>The assets of a type in a folder and below it, in order of registration; of all folders by default.</summary>
    public static List<T> FindAll<T>(string folder = "")
        where T : Asset =>
        [
            .. Entries
                .Where(entry => entry.IsIn(folder) && entry.Type.IsAssignableTo(typeof(T)))
                .Select(entry => (T)entry.Asset),
        ];

    private static void Register(Entry entry)
    {
        var index = Entries.FindIndex(other => other.Type == entry.Type && other.IsAt(entry.Path));
        if (index < 0)
            Entries.Add(entry);
        else
            Entries[index] = entry;
    }

    private sealed class Entry(string path, Type type, Func<Asset> make)
    {
        public string Path => path;

        public Type Type => type;

        public Asset Asset
        {
            get
            {
                if (field is { IsDestroyed: false })
                    return field;
                field = make();
                field.Name = path[(path.LastIndexOf('/') + 1)..];
                return field;
            }
        }

        public bool IsAt(string other) => path.Equals(other, StringComparison.OrdinalIgnoreCase);

        public bool IsIn(string folder) =>
            folder.Length == 0
            || path.StartsWith(folder.TrimEnd('/') + '/', StringComparison.OrdinalIgnoreCase);
    }
}
