namespace Engine.Platform;

/// <summary>The graphics device, as its driver describes it.</summary>
/// <param name="MemoryMegabytes">0 when the driver does not tell.</param>
/// <param name="ShaderLevel">The shading language's version times ten: 33 for 3.3.</param>
public sealed record GraphicsInfo(string DeviceName, string Vendor, int MemoryMegabytes, int ShaderLevel);
