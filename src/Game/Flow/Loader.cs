using _Zembl.Scripts;

namespace Game.Flow;

/// <summary>The whole job of a scene that only leads into the shop: it loads the scene "Main".</summary>
public sealed class Loader : Component
{
    public const string MainSceneName = "Main";

    protected override void WhenStarted() => SceneLoader.Load(MainSceneName, SceneLoadMode.Single).Done();
}
