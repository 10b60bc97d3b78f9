namespace Engine.UI;

/// <summary>What a batch is for. Masks nest, and each pushed one is popped with the same triangles.</summary>
public enum BatchKind
{
    /// <summary>Blends vertex colour times texture over the picture, within the masks in force.</summary>
    Draw,

    /// <summary>Draws nothing; its alpha is the coverage of a further mask.</summary>
    PushMask,

    /// <summary>Draws nothing, and ends the innermost mask.</summary>
    PopMask,
}
