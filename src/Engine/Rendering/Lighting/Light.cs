namespace Engine.Rendering.Lighting;

/// <summary>
/// A source of light. Static renderers have it baked in, shadows and all, so a light that moves or changes
/// afterwards has no effect until a light or a static renderer is next enabled or disabled.
/// </summary>
public sealed class Light : Component
{
    [Stored]
    public LightKind kind = LightKind.Point;

    [Stored]
    public Color color = Color.White;

    /// <summary>At 1, a surface that faces the light from close by shows its own colour.</summary>
    [Stored]
    public float intensity = 1;

    /// <summary>The distance at which a point or spot light has faded to nothing.</summary>
    [Stored]
    public float range = 5;

    /// <summary>The whole angle of a spot light's cone, in degrees.</summary>
    [Stored]
    public float spotAngle = 120;

    /// <summary>The radius of a point or spot light's source: the larger, the softer its shadows.</summary>
    [Stored]
    public float radius = 0.1f;

    [Stored]
    public bool castsShadows = true;

    protected override void WhenEnabled() => WorldContents.Add(this);

    protected override void WhenDisabled() => WorldContents.Remove(this);
}
