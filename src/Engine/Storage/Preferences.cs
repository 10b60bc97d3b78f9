/*
 * Keeps a dictionary of entries in memory, loaded from a JSON file on first access, and a set of
 * the keys changed since the last successful save. Setting and deleting touch only these two; Save
 * reads the file again, replays the changed keys on it and writes the result. A reset of the
 * process state drops both, unsaved changes included.
 */
using System.IO;
using System.Text;
using Newtonsoft.Json;

namespace Engine.Storage;

/// <summary>
/// Small values kept on the device by key. A key holds one integer, float or text, and reading it as another kind
/// gives the fallback. Changes reach the disk on <see cref="Save"/> and when the application quits.
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    /// <summary>
    /// Leaving out nulls stores just the kind an entry holds. With date parsing on, a text that
    /// looks like a date could come back written differently.
    /// </summary>
    private static readonly JsonSerializerSettings Format = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>
    /// Holds names without values: a key in here that Entries lacks was deleted.
    /// </summary>
    private static readonly HashSet<string> UnsavedKeys = [];
    private static Dictionary<string, Entry>? entries;

    static Preferences() =>
        ProcessState.OnReset(() =>
        {
            entries = null;
            UnsavedKeys.Clear();
        });

    private static Dictionary<string, Entry> Entries => entries ??= Load();

    private static string FilePath => DataFolder.PathOf(FileName);

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>
    /// A missing key yields an Entry whose fields are all null, so it reaches the fallback just as
    /// a value of another kind does: after Set("a", 2.5f), GetInt("a", 7) gives 7.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        Entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetText(string key, string fallback = "") =>
        Entries.GetValueOrDefault(key).Text ?? fallback;

    public static void Set(string key, int value) => Store(key, new Entry { Int = value });

    public static void Set(string key, float value) => Store(key, new Entry { Float = value });

    public static void Set(string key, string value) => Store(key, new Entry { Text = value });

    public static void Delete(string key)
    {
        if (Entries.Remove(key))
            UnsavedKeys.Add(key);
    }

    /// <summary>Writes pending changes. A failure is logged, and the changes stay pending for the next save.</summary>
    public static void Save()
    {
        if (UnsavedKeys.Count == 0)
            return;
        try
        {
            // On top of the file as it is now, since another copy of the game may have saved meanwhile.
            var stored = ReadFile();
            // With A=1 and B=2 in the file and only B set to 3 here, the result is A=1 and B=3,
            // whatever this copy holds for A.
            foreach (var key in UnsavedKeys)
            {
                if (Entries.TryGetValue(key, out var entry))
                    stored[key] = entry;
                else
                    stored.Remove(key);
            }
            AtomicFile.WriteBytes(
                FilePath,
                Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(stored, Format)),
                ownerOnly: true
            );
            UnsavedKeys.Clear();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private static void Store(string key, Entry entry)
    {
        // The kind counts in the comparison, so 1 in place of 1f is a change.
        if (Entries.TryGetValue(key, out var stored) && stored == entry)
            return;
        Entries[key] = entry;
        UnsavedKeys.Add(key);
    }

    private static Dictionary<string, Entry> Load()
    {
        try
        {
            return ReadFile();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"The preferences could not be read: {exception.Message}");
            // In Save the same failure ends the attempt before the write, so an unreadable file is
            // not replaced.
            return [];
        }
    }

    private static Dictionary<string, Entry> ReadFile()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            // An empty file deserializes to null; throwing sends it down the same path as
            // malformed JSON.
            return JsonConvert.DeserializeObject<Dictionary<string, Entry>>(
                    File.ReadAllText(FilePath),
                    Format
                ) ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException exception)
        {
            var setAside = FilePath + ".corrupt";
            // Moved away so that the next save does not overwrite it. An earlier file set aside is
            // replaced.
            File.Move(FilePath, setAside, overwrite: true);
            PlatformLog.Warning(
                $"The preferences are corrupt and were set aside as {setAside}: {exception.Message}"
            );
            return [];
        }
    }

    private readonly record struct Entry(int? Int, float? Float, string? Text);
}
