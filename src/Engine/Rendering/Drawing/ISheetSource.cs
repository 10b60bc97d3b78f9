namespace Engine.Rendering.Drawing;

/// <summary>Draws flat, unlit, blended pictures in the world: sprites, particles, blob shadows.</summary>
internal interface ISheetSource
{
    /// <summary>A box round what it draws.</summary>
    Bounds Reach { get; }

    /// <summary>Lies on the ground, so it is drawn before everything else that blends.</summary>
    bool IsUnderlay => false;

    void AddTo(SheetBuffer sheets);
}
