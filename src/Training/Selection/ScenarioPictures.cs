using Core.Utilities;
using Engine.Imaging;

namespace ScenarioSelection.UI;

/// <summary>
/// The scenarios' pictures, each decoded once and shared. Tiles and stamps come and go with every tab, and a request of
/// their own would leave a texture behind each time.
/// </summary>
internal static class ScenarioPictures
{
    private static readonly Dictionary<string, Sprite> Loaded = [];
    private static readonly Dictionary<string, List<Action<Sprite?>>> Waiting = [];

    static ScenarioPictures() =>
        ProcessState.OnReset(() =>
        {
            Loaded.Clear();
            Waiting.Clear();
        });

    /// <summary>Answers at once when the picture is there, else when it arrives; with null when it cannot be had.</summary>
    public static void Get(string name, Action<Sprite?> callback)
    {
        if (Loaded.TryGetValue(name, out var loaded))
        {
            callback(loaded);
            return;
        }
        if (Waiting.TryGetValue(name, out var waiting))
        {
            waiting.Add(callback);
            return;
        }
        Waiting[name] = [callback];
        VersionedSprite.Get(
            name,
            sprite =>
            {
                if (sprite is not null)
                    Loaded[name] = sprite;
                if (Waiting.Remove(name, out var callbacks))
                    callbacks.ForEach(each => each(sprite));
            }
        );
    }
}
