namespace Engine.Animation.Clips;

/// <summary>Poses the bones below one object from a mix of clips. Weight not given to a clip goes to the rest pose.</summary>
internal sealed class PoseMixer(Transform root)
{
    private readonly List<Slot> slots = [];
    private readonly Dictionary<string, Slot?> slotsByName = [];
    private readonly Dictionary<AnimationClip, (BoneTrack Track, Slot Slot)[]> bindings = [];

    /// <summary>The first object of that name, searching depth first.</summary>
    public static Transform? Find(Transform within, string name)
    {
        if (within.SceneObject.Name == name)
        {
            return within;
        }

        foreach (var child in within.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Finds a bone and from now on poses its rotation every frame, so that turning it never adds up.</summary>
    public Transform? Claim(string name) => SlotFor(name)?.Bone;

    public void Pose(List<WeightedClip> mix)
    {
        foreach (var (clip, time, weight, _) in mix)
        {
            var progress = clip.ProgressAt(time);
            foreach (var (track, slot) in BindingOf(clip))
            {
                slot.Add(track, progress, weight);
            }
        }

        foreach (var slot in slots)
        {
            slot.Apply();
        }
    }

    private (BoneTrack, Slot)[] BindingOf(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var known))
        {
            return known;
        }

        List<(BoneTrack, Slot)> bound = [];
        foreach (var track in clip.Tracks)
        {
            if (SlotFor(track.Bone) is { } slot)
            {
                bound.Add((track, slot));
            }
            else
            {
                PlatformLog.Error(
                    $"The clip '{clip.Name}' moves '{track.Bone}', which '{root.SceneObject.Name}' does not have."
                );
            }
        }
        return bindings[clip] = [.. bound];
    }

    private Slot? SlotFor(string name)
    {
        if (!slotsByName.TryGetValue(name, out var slot))
        {
            slotsByName[name] = slot = Find(root, name) is { } bone ? new Slot(bone) : null;
            if (slot is not null)
            {
                slots.Add(slot);
            }
        }
        return slot;
    }

    /// <summary>One bone, and how far the clips of this frame take it from its rest pose.</summary>
    private sealed class Slot(Transform bone)
    {
        private readonly Vector3 restPosition = bone.LocalPosition;
        private readonly Quaternion restRotation = bone.LocalRotation;
        private readonly Vector3 restScale = bone.LocalScale;
        private Vector3 shift;
        private Quaternion turn;
        private Vector3 growth;

        // Until a clip touches these, they belong to whoever else sets them, such as a UI layout.
        private bool isMoved;
        private bool isScaled;

        public Transform Bone => bone;

        public void Add(BoneTrack track, float progress, float weight)
        {
            if (track.Positions.Length > 0)
            {
                shift += (BoneTrack.Sample(track.Positions, progress) - restPosition) * weight;
                isMoved = true;
            }

            if (track.Rotations.Length > 0)
            {
                var rotation = BoneTrack.Sample(track.Rotations, progress);
                turn +=
                    ((Quaternion.Dot(rotation, restRotation) < 0 ? -rotation : rotation) - restRotation)
                    * weight;
            }

            if (track.Scales.Length > 0)
            {
                growth += (BoneTrack.Sample(track.Scales, progress) - restScale) * weight;
                isScaled = true;
            }
        }

        public void Apply()
        {
            if (!bone.IsDestroyed)
            {
                bone.LocalRotation = Quaternion.Normalize(restRotation + turn);
                if (isMoved)
                {
                    bone.LocalPosition = restPosition + shift;
                }

                if (isScaled)
                {
                    bone.LocalScale = restScale + growth;
                }
            }
            (shift, turn, growth) = (default, default, default);
        }
    }
}
