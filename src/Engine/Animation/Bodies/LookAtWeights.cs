namespace Engine.Animation.Bodies;

/// <summary>How much of a person turns to the look-at position, each from 0 to 1.</summary>
/// <param name="Overall">Scales the body, head and eye weights.</param>
/// <param name="Head">The share of the turn that the head makes beyond what the body has made.</param>
/// <param name="Clamp">0 lets the look go right round; 0.5 keeps it within a quarter turn; 1 keeps it ahead.</param>
public readonly record struct LookAtWeights(
    float Overall,
    float Body = 0,
    float Head = 1,
    float Eyes = 0,
    float Clamp = 0.5f
);
