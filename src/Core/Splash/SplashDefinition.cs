using Engine.Imaging;

namespace Quorvel.Core.Splash;

/// <summary>One picture of the splash screen.</summary>
public sealed class SplashDefinition
{
    /// <summary>In seconds, fades included.</summary>
    [Stored]
    public float displayTime = 5;

    [Stored]
    public float scaleTo = 1.1f;

    [Stored]
    public Sprite? sprite;

    [Stored]
    public Color backgroundColor = Color.Black;

    /// <summary>The side of the square that the picture is drawn in.</summary>
    [Stored]
    public int startSize = 300;

    public float DisplayTime => displayTime;
    public float ScaleTo => scaleTo;
    public Sprite? Sprite => sprite;
    public Color BackgroundColor => backgroundColor;
    public int StartSize => startSize;
}
