namespace Engine.UI;

/// <summary>The work that a changed property calls for.</summary>
[Flags]
public enum Affects
{
    /// <summary>The canvas is drawn again from the meshes it has.</summary>
    Drawing = 1,

    /// <summary>The object's graphic builds its mesh again.</summary>
    Mesh = 2,

    /// <summary>The object is measured and arranged again.</summary>
    Layout = 4,
}
