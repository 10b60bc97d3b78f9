namespace Engine.UI.Drawing;

/// <summary>What a batch does, within the masks around it.</summary>
public enum BatchKind
{
    /// <summary>Blends vertex colour times texture over the picture.</summary>
    Draw,

    /// <summary>Draws nothing; its alpha becomes the mask of the following batches that lie one level deeper.</summary>
    PushMask,
}
