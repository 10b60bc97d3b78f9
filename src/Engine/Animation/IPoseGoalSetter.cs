using Engine.Animation.Bodies;

namespace Engine.Animation;

/// <summary>A component beside an <see cref="Animator"/> that takes part in its inverse-kinematics pass.</summary>
public interface IPoseGoalSetter
{
    /// <summary>Called every frame, while the component is enabled. Goals hold for that frame only.</summary>
    void SetGoals(PoseGoals goals);
}
