namespace Engine.Platform;

/// <summary>A display mode: its size in pixels and its refresh rate in hertz.</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate);
