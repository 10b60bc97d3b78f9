/*
 * Replaces the current content scene behind a faded screen. LoadScene fades out if needed and
 * calls Load, which unloads the tracked scene before it loads the next. The scene-loaded event
 * then reaches OnSceneLoaded, which records the scene, runs the caller's callback and fades in.
 */
using Core.Gui;
using Core.Utilities;

namespace Core.SceneManagement;

/// <summary>Swaps one content scene in and out while the screen is faded.</summary>
public sealed class SceneLoadingManager : Lowlander<SceneLoadingManager>
{
    private Scene? currentScene;
    private Action? onSceneProcessed;

    /// <summary>
    /// A tracked scene that has been unloaded elsewhere counts as none, so it is not unloaded
    /// again.
    /// </summary>
    private Scene? LoadedScene => currentScene is { IsLoaded: true } ? currentScene : null;

    public static void LoadScene(int sceneIndex, Action? onSceneLoadedAndStillFadedOut = null)
    {
        var manager = Self;
        PlatformLog.Message($"Load scene {sceneIndex}".C(Color.Magenta));
        // The callback and the fade-in still run, so the caller sees the same ending as after a
        // real load.
        if (manager.LoadedScene?.BuildIndex == sceneIndex)
        {
            PlatformLog.Message($"Scene already loaded: {sceneIndex}".C(Color.Magenta));
            onSceneLoadedAndStillFadedOut?.Invoke();
            Fader.Instance.FadeIn();
        }
        else if (Fader.Instance.IsFadedOut())
        {
            manager.Load(sceneIndex, onSceneLoadedAndStillFadedOut);
        }
        else
        {
            Fader.Instance.FadeOut(completeCallback: () =>
                manager.Load(sceneIndex, onSceneLoadedAndStillFadedOut)
            );
        }
    }

    public static void UnloadScene()
    {
        if (Self.LoadedScene is { } scene)
            Fader
                .Instance.FadeOutAsPromise()
                .Then(() => Stage.Unload(scene).AsPromise())
                .Done(() => Fader.Instance.FadeIn());
    }

    protected override void OnAwake() => Stage.SceneLoaded += OnSceneLoaded;

    protected override void OnOnDestroy() => Stage.SceneLoaded -= OnSceneLoaded;

    private void Load(int sceneIndex, Action? callback)
    {
        // Stored before the load starts, because OnSceneLoaded reads it when the event arrives.
        onSceneProcessed = callback;
        if (LoadedScene is { } old)
            Stage.Unload(old).AsPromise().Then(() => Stage.Load(sceneIndex).AsPromise()).Done(HandOver);
        else
            Stage.Load(sceneIndex, SceneLoadMode.Additive);
    }

    /// <summary>A single load takes the manager with the old scenes, so its successor finishes the job.</summary>
    private void HandOver()
    {
        // A surviving manager is served by the scene-loaded event, so running the steps below
        // would repeat its callback.
        if (!IsDestroyed)
            return;
        // Copied before the call below, which invokes it.
        Self.onSceneProcessed = onSceneProcessed;
        Self.OnSceneLoaded(Stage.ActiveScene, SceneLoadMode.Single);
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (IsDestroyed)
            return;
        currentScene = scene;
        onSceneProcessed?.Invoke();
        Fader.Instance.FadeIn();
    }
}
