using Core.StoryboardModule;

namespace Playtest.Soaking;

/// <summary>Where in the game the player is.</summary>
internal static class Whereabouts
{
    /// <summary>Null before the main scene.</summary>
    public static StoryboardFrame? Frame =>
        Stage.ActiveScene.Name == "Main" ? Storyboard.Instance.CurrentFrame : null;

    public static string Name => Frame?.SceneObject.Name ?? Stage.ActiveScene.Name;
}
