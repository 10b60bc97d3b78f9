using Core.Utilities;
using Engine.Promises;

namespace _Zembl.Scripts;

/// <summary>Scene loads as promises.</summary>
public static class SceneLoader
{
    public static Promise Load(string sceneName, SceneLoadMode mode) =>
        WhenDone(() => Stage.Load(sceneName, mode));

    public static Promise Load(int buildIndex, SceneLoadMode mode) =>
        WhenDone(() => Stage.Load(buildIndex, mode));

    private static Promise WhenDone(Func<SceneOperation> start) =>
        new(
            (resolve, _) =>
            {
                var load = start();
                // Static, or a single load would cancel the wait along with the scene that it replaces.
                Execute.OnCondition(() => load.IsDone, resolve).MakeStatic();
            }
        );
}
