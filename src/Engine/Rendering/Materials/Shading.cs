namespace Engine.Rendering.Materials;

/// <summary>The shader with which a <see cref="Material"/> draws.</summary>
public enum Shading
{
    /// <summary>Its colour under the light that falls on it.</summary>
    Lit,

    /// <summary>Its colour as it is: bulbs, screens, the sky. It blocks no light.</summary>
    Unlit,

    /// <summary>Adds its colour to what lies behind: halos and shafts of light.</summary>
    Additive,

    /// <summary>A rim round the mesh. It goes after the renderer's other materials.</summary>
    Outline,
}
