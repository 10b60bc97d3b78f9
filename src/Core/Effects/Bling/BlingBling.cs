using Core.Utilities;
using Engine.Inputs;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Canvases;

namespace BlingSystem;

/// <summary>Shows built-in <see cref="ParticleTemplate"/>s on an overlay of its own, each for a given time.</summary>
public sealed class BlingBling : Lowlander<BlingBling>
{
    public const string GREEN_BLING = "GreenBling";
    public const string GREEN_LONG_BLING = "GreenLongBling";
    public const string STARS_BLING = "StarsBling";

    private const int OverlayOrder = 99;

    // A child, because a canvas needs a layout rectangle and an instance made on demand has none.
    private Transform Overlay =>
        field ??= SceneObject
            .AddChild(
                new SceneObject("Overlay", new LayoutRect()).With(new Canvas { SortingOrder = OverlayOrder })
            )
            .Transform;

    public static void SpawnAtPosition(
        Vector3 position,
        string particleSystemPathAndNameInResources,
        float killAfterSeconds
    )
    {
        if (BuiltInResources.Find<ParticleTemplate>(particleSystemPathAndNameInResources) is not { } template)
        {
            PlatformLog.Error(
                $"The particle system of name {particleSystemPathAndNameInResources} was not found. Are you sure you typed that right?"
            );
            return;
        }
        var copy = template.Root.Clone(Self.Overlay);
        copy.Transform.Position = position;
        Tween.After(killAfterSeconds, copy.Destroy).For(copy);
    }

    public static void SpawnAtMouseCursor(string particleSystemName, float killAfterSeconds) =>
        SpawnAtPosition(Input.MousePosition.WithZ(), particleSystemName, killAfterSeconds);
}
