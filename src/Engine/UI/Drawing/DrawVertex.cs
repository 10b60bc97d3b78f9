using System.Runtime.InteropServices;
using Engine.Imaging;

namespace Engine.UI.Drawing;

/// <summary>A vertex as the renderer takes it: three floats, two floats and four bytes, 24 bytes in all.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector3 Position, Vector2 Uv, Pixel Color);
