namespace Engine.Rendering.Particles;

/// <summary>Where particles are born. Boxes measure 1 each way before the system's shape scale.</summary>
public enum EmitterShape
{
    BoxEdge,
    BoxVolume,
    BoxShell,

    /// <summary>The rim of a circle in the xy plane.</summary>
    Circle,

    /// <summary>The surface of a sphere.</summary>
    Sphere,
}
