using Engine.Imaging;

namespace Engine.Rendering.Materials;

/// <summary>
/// How a surface looks. Its colour multiplies the mesh's vertex colours and the texture, and is blended when
/// its alpha is below 1. Code that animates colours can also reach them by name.
/// </summary>
public sealed class Material : Asset
{
    /// <summary>Names the same colour as <see cref="ColorProperty"/>.</summary>
    public const string BaseColorProperty = "_BaseColor";
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";
    public const string OutlineColorProperty = "_OutlineColor";
    public const string EmissionKeyword = "_EMISSION";

    [Stored]
    public Shading shading;

    [Stored]
    public Color color = Color.White;

    [Stored]
    public Texture? texture;

    /// <summary>Added to the lit colour while <see cref="EmissionKeyword"/> is enabled, as it is at first.</summary>
    [Stored]
    public Color emission = Color.Black;

    /// <summary>From matt at 0 to polished metal at 1.</summary>
    [Stored]
    public float gloss;

    /// <summary>Blends at full alpha too, for a texture or vertex colours that are partly clear.</summary>
    [Stored]
    public bool isTransparent;

    /// <summary>The width of an outline, in metres.</summary>
    [Stored]
    public float outlineWidth = 0.015f;

    [Stored]
    private bool emits = true;

    public string ShaderName => shading.ToString();

    /// <summary>The emission that takes effect.</summary>
    public Color Glow => emits ? emission.WithAlpha(1) : Color.Black;

    public bool IsBlended => isTransparent || color.A < 1 || shading == Shading.Additive;

    internal bool CanMerge => !IsBlended && shading != Shading.Outline;

    public bool HasProperty(string name) =>
        shading == Shading.Outline
            ? name is OutlineColorProperty
            : name is BaseColorProperty or ColorProperty or EmissionProperty;

    /// <summary>Black when the material has no such property.</summary>
    public Color GetColor(string name) =>
        !HasProperty(name) ? Color.Black
        : name is EmissionProperty ? emission
        : color;

    /// <summary>Does nothing when the material has no such property.</summary>
    public void SetColor(string name, Color value)
    {
        if (!HasProperty(name))
            return;
        if (name is EmissionProperty)
            emission = value;
        else
            color = value;
    }

    public bool IsKeywordEnabled(string keyword) => emits && keyword is EmissionKeyword;

    public void EnableKeyword(string keyword) => emits |= keyword is EmissionKeyword;

    public void DisableKeyword(string keyword) => emits &= keyword is not EmissionKeyword;
}
