using Core.MissionSystem;
using Engine.Physics;
using Game.Art.Props;
using static Game.Art.Palette;

namespace Game.Scenes.Rigs;

/// <summary>The pool of the markers that float over whatever a mission's task wants used: a glowing drop, tip down.</summary>
internal static class MarkerRig
{
    /// <summary>
    /// The pool, or nothing when the pool of an earlier visit to the shop lives on: it is kept across scenes, and a
    /// second one would only remove itself again.
    /// </summary>
    public static SceneObject[] BuildOnce() => ObjectiveWorldMarkerFactory.Exists ? [] : [Build()];

    public static SceneObject Build()
    {
        var drop = Workshop.Loose(
            MarkerInView.DropName,
            m =>
            {
                m.Cone(0.1f, 0, 0.2f, sides: 16).Turn(180, 0, 0).Glowing(Honey);
                m.Sphere(0.1f, sides: 16).Glowing(Honey);
            }
        );
        var template = new SceneObject(nameof(ObjectiveWorldMarker)).With(
            drop,
            new ObjectiveWorldMarker(),
            new MarkerInView(),
            // Round the drop and a little beyond it, so that it is easy to click.
            new BoxCollider { isTrigger = true, size = new Vector3(0.35f, 0.5f, 0.35f) },
            new MarkerClick()
        );
        template.SetActive(false);
        var factory = new ObjectiveWorldMarkerFactory { marker = template.Require<ObjectiveWorldMarker>() };
        return new SceneObject(nameof(ObjectiveWorldMarkerFactory)).With(factory, template);
    }
}
