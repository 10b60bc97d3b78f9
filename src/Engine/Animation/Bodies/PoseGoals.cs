namespace Engine.Animation.Bodies;

/// <summary>Where a person should look and put their hands in this frame, in world space.</summary>
public sealed class PoseGoals
{
    public Vector3 LookAtPosition { get; set; }

    public LookAtWeights LookAtWeights { get; set; }

    public HandGoal LeftHand { get; } = new();

    public HandGoal RightHand { get; } = new();

    internal void Clear()
    {
        LookAtWeights = default;
        LeftHand.PositionWeight =
            LeftHand.RotationWeight =
            RightHand.PositionWeight =
            RightHand.RotationWeight =
                0;
    }

    /// <summary>Where one hand goes. A weight of 0 leaves it to the clips, 1 pins it.</summary>
    public sealed class HandGoal
    {
        public Vector3 Position { get; set; }

        public float PositionWeight { get; set; }

        public Quaternion Rotation { get; set; } = Quaternion.Identity;

        public float RotationWeight { get; set; }
    }
}
