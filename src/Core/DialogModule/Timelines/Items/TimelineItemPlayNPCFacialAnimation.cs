/*
 * Passes the expression's name and timing to the NPC's CharacterAnimations when the item starts,
 * and does nothing if either the character or that component is missing.
 */
using Core.Characters;

namespace Core.DialogModule;

/// <summary>Has the NPC make a face.</summary>
public class TimelineItemPlayNPCFacialAnimation : TimelineItemNPCBase
{
    public string AnimationName { get; set; } = "";

    public float BlendTime { get; set; }

    /// <summary>
    /// The match is case-sensitive: "Happy" gives Happy, but "happy" gives the enum's default.
    /// </summary>
    public FacialExpression GetFacialExpression() =>
        AnimationName switch
        {
            "Angry" => FacialExpression.Angry,
            "Happy" => FacialExpression.Happy,
            "Sad" => FacialExpression.Sad,
            "Surprised" => FacialExpression.Surprised,
            _ => default,
        };

    protected override void OnStart() =>
        NPC?.Get<CharacterAnimations>()?.PlayFacialAnimation(AnimationName, Start, Duration, BlendTime);
}
