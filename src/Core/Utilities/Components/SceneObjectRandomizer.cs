/*
 * Deals the placements of the listed objects out among them in random order. Randomize records
 * every placement, shuffles the records and then writes one to each object.
 */
using System.Linq;
using Core.Extension;

namespace Core.Utilities;

/// <summary>Shuffles the placements of a list of scene objects among them.</summary>
public sealed class SceneObjectRandomizer : Component
{
    [Stored]
    public TransformGroups parametersToRandomize;

    [Stored]
    public List<SceneObject> objectsToRandomize = [];

    /// <summary>How much of a placement moves along.</summary>
    public enum TransformGroups
    {
        Position = 0,
        PositionAndRotation = 1,
        All = 2,
    }

    public void Randomize()
    {
        // Checked before anything is written, so an undefined setting leaves the objects where
        // they are.
        if (!Enum.IsDefined(parametersToRandomize))
            throw new ArgumentOutOfRangeException(nameof(parametersToRandomize));

        var transforms = objectsToRandomize.ConvertAll(listed => listed.Transform);
        // Copied in full before the first write; otherwise later entries could record objects that
        // have already moved.
        var states = transforms.ConvertAll(transform => new TransformState(
            transform.Euler,
            transform.LocalScale,
            transform.Position
        ));
        foreach (var (transform, state) in transforms.Zip(states.Randomized()))
        {
            transform.Position = state.Position;
            if (parametersToRandomize != TransformGroups.Position)
                transform.Euler = state.Rotation;
            // Scale is passed on as local scale, while position and rotation are the world ones.
            if (parametersToRandomize == TransformGroups.All)
                transform.LocalScale = state.Scale;
        }
    }
}
