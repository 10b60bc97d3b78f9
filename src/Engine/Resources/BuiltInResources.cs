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

    /// <summary>
    /// Registers a text at a path that is worked out when the text is first looked for, for a path that depends on
    /// what start-up may still replace. It is added beside any text at the same path, never in its place.
    /// </summary>
    public static void AddText(Func<string> path, string text) =>
        Entries.Add(new Entry(path, typeof(BuiltInText), () => new BuiltInText(text)));

    /// <summary>Registers the asset, in place of one of the same type at that path, and names it after the path.</summary>
    public static void Add(string path, Asset asset) =>
        Register(path, new Entry(() => path, asset.GetType(), () => asset));

    /// <summary>Registers an asset that is made when it is first asked for, and again if it has been destroyed.</summary>
    public static void Add<T>(string path, Func<T> make)
        where T : Asset => Register(path, new Entry(() => path, typeof(T), make));

    /// <summary>The asset at the path, or null.</summary>
    public static T? Find<T>(string path)
        where T : Asset =>
        Entries.Find(entry => entry.Type.IsAssignableTo(typeof(T)) && entry.IsAt(path))?.Asset as T;

    public static string? FindText(string path) => Find<BuiltInText>(path)?.Text;

    /// <summary>The assets of a type in a folder and below it, in order of registration; of all folders by default.</summary>
    public static List<T> FindAll<T>(string folder = "")
        where T : Asset =>
        [
            .. Entries
                .Where(entry => entry.Type.IsAssignableTo(typeof(T)) && entry.IsIn(folder))
                .Select(entry => (T)entry.Asset),
        ];

    private static void Register(string path, Entry entry)
    {
        var index = Entries.FindIndex(other => other.Type == entry.Type && other.IsAt(path));
        if (index < 0)
            Entries.Add(entry);
        else
            Entries[index] = entry;
    }

    private sealed class Entry(Func<string> resolve, Type type, Func<Asset> make)
    {
        private string? path;
        private bool resolving;

        /// <summary>Null while it is being worked out, since that may look up another resource, such as the configuration.</summary>
        public string? Path
        {
            get
            {
                if (path is not null || resolving)
                    return path;
                resolving = true;
                try
                {
                    return path = resolve();
                }
                finally
                {
                    resolving = false;
                }
            }
        }

        public Type Type => type;

        public Asset Asset
        {
            get
            {
                if (field is { IsDestroyed: false })
                    return field;
                // Only a lookup that matched the path reaches here.
                var path =
                    Path ?? throw new InvalidOperationException("The path of a resource is not yet known.");
                field = make();
                field.Name = path[(path.LastIndexOf('/') + 1)..];
                return field;
            }
        }

        public bool IsAt(string other) => Path?.Equals(other, StringComparison.OrdinalIgnoreCase) == true;

        public bool IsIn(string folder) =>
            Path is { } path
            && (
                folder.Length == 0
                || path.StartsWith(folder.TrimEnd('/') + '/', StringComparison.OrdinalIgnoreCase)
            );
    }
}
