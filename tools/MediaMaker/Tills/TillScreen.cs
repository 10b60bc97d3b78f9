namespace MediaMaker.Tills;

/// <summary>
/// One screen of the till as a recording holds it: a picture and what can be clicked on it. The picture and the
/// list of controls both come from <see cref="Paint"/>, so they cannot disagree.
/// </summary>
internal sealed record TillScreen(string Id, string Name, int Width, int Height, Action<Sketch> Paint)
{
    /// <summary>The full-size screens of the till.</summary>
    public const int ScreenWidth = 1200;

    public const int ScreenHeight = 750;

    public bool IsPopup => Width < ScreenWidth;

    /// <summary>The name of the picture's file, which is also how the content fetches it.</summary>
    public string PictureName => Pictures.NameOf(Id);
}
