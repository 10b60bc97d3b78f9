namespace Engine.UI.Events;

/// <summary>Something that lies under a screen point.</summary>
public readonly record struct PointerHit(SceneObject Target)
{
    /// <summary>From the camera; 0 on an overlay canvas.</summary>
    public float Distance { get; init; }

    public Vector3 WorldPosition { get; init; }

    public Vector3 WorldNormal { get; init; }
}
