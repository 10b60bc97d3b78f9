namespace Game.Screens.Kit;

/// <summary>The standard measures of the kit's pieces, in units of the reference screen.</summary>
public static class Sizes
{
    public const float Control = 48;
    public const float SmallIcon = 16;
    public const float Icon = 24;
    public const float LargeIcon = 40;

    /// <summary>The height of a word or a count on a pill.</summary>
    public const float Badge = 32;
    public const float HeroIcon = 72;
    public const float NarrowCard = 320;
    public const float Dialog = 480;
    public const float WideDialog = 720;

    /// <summary>The height of a web page shown on the sign-in sheet: a form of a few fields and its buttons.</summary>
    public const float WebPage = 416;

    /// <summary>A notice is a dialog's width of text beside its emblem and its close button.</summary>
    public const float Notice = 544;

    /// <summary>The top of the reference screen that a notice of three lines covers, its margin included.</summary>
    public const float NoticeBand = 160;

    /// <summary>A strip along an edge of the reference screen, within its margins.</summary>
    public const float Strip = 1232;
    public const float Sheet = 960;
    public const float CardRadius = 16;
    public const float ControlRadius = 12;

    /// <summary>In a small window a screen narrows as far as this, so that its text stays readable.</summary>
    public const float NarrowestScreen = 1024;
    public const float WideScreen = 1104;
    public const float ReferenceScreen = 1280;
}
