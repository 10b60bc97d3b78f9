namespace Game.Screens.Kit.Style;

/// <summary>The standard measures of the kit's pieces, in units of the reference screen.</summary>
public static partial class Sizes
{
    public const float Control = 48;

    /// <summary>A control that is a whole answer: a word and its key across a card.</summary>
    public const float LargeControl = 64;

    /// <summary>A line of an option: its key, its mark and its label.</summary>
    public const float OptionRow = 40;

    /// <summary>A line of caption with a count beside it.</summary>
    public const float CaptionLine = 24;

    /// <summary>The round mark that an option shows when picked, and the ring that stands for it before.</summary>
    public const float Mark = 28;
    public const float MarkRing = Mark / 2 - Line;
    public const float SmallIcon = 16;
    public const float Icon = 24;
    public const float LargeIcon = 40;

    /// <summary>The height of a word or a count on a pill.</summary>
    public const float Badge = 32;
    public const float HeroIcon = 72;

    /// <summary>The emblem that heads a card, larger than a control beside a title.</summary>
    public const float LargeEmblem = 56;
    public const float NarrowCard = 320;
    public const float Dialog = 480;
    public const float WideDialog = 720;

    /// <summary>The width inside a wide dialog's padding.</summary>
    public const float WideDialogContent = WideDialog - 2 * Space.Huge;

    /// <summary>The height of a web page shown on the sign-in sheet: a form of a few fields and its buttons.</summary>
    public const float WebPage = 416;

    /// <summary>A notice is a dialog's width of text beside its emblem and its close button.</summary>
    public const float Notice = 544;

    /// <summary>The top of the reference screen that a notice of three lines covers, its margin included.</summary>
    public const float NoticeBand = 160;

    /// <summary>The height of the bar across the top of a menu: its title, its tabs and its way out.</summary>
    public const float MenuBar = 72;

    /// <summary>A strip along an edge of the reference screen, within its margins.</summary>
    public const float Strip = 1232;
    public const float Sheet = 960;
    public const float CardRadius = 16;
    public const float ControlRadius = 12;

    /// <summary>The corners of a small piece inside a control, or of a counter on a plan.</summary>
    public const float SmallRadius = ControlRadius / 2;

    /// <summary>The corners of the smallest pieces of a plan: they show as squares that are not sharp.</summary>
    public const float TinyRadius = ControlRadius / 4;

    /// <summary>The line of an outline that only draws an edge.</summary>
    public const float Line = 2;

    /// <summary>The ring round a step of a streak or a mark.</summary>
    public const float RingLine = 2.5f;

    /// <summary>The outline of the choice under the pointer or the key.</summary>
    public const float HighlightLine = 3;

    /// <summary>The frame round the place that a picture's question asks for.</summary>
    public const float FrameLine = 4;

    /// <summary>The outline that tells the right answer once a question is answered.</summary>
    public const float SignalLine = 5;

    /// <summary>A step of a streak row: a ring with the streak's icon in it.</summary>
    public const float StreakStep = 32;

    /// <summary>How far a step's icon keeps inside its ring.</summary>
    public const float StreakIconInset = 7;

    /// <summary>A step is round.</summary>
    public const float StreakStepRadius = StreakStep / 2;

    /// <summary>
    /// The ground of a streak row rounds its corners round the steps' rings at the distance of the row's and its
    /// column's padding, so that the corners run alongside.
    /// </summary>
    public const float StreakGroundRadius = StreakStepRadius + Space.Tiny + Space.Small;

    /// <summary>An icon beside a short label, where a full icon would crowd it.</summary>
    public const float CompactIcon = 20;

    /// <summary>A star of a rating that sits on a badge.</summary>
    public const float BadgeStar = 18;

    /// <summary>A small picture beside a question, as wide as three halves of its height.</summary>
    public const float Thumbnail = 96;
    public const float ThumbnailWidth = Thumbnail * 3 / 2;

    /// <summary>The picture of an answer that is a picture.</summary>
    public const float AnswerPicture = 160;

    /// <summary>The picture of a question above the field that answers it.</summary>
    public const float PictureAboveField = 272;

    /// <summary>The picture of a question above its answers.</summary>
    public const float QuestionPicture = 288;

    /// <summary>The picture of a question beside its answers, as wide as a dialog.</summary>
    public const float SidePicture = Dialog * 2 / 3;

    /// <summary>The picture that a card of information is about, beside its text.</summary>
    public const float InformationPicture = 352;
    public const float InformationPictureWidth = InformationPicture * 3 / 2;

    /// <summary>A grid of this many columns of cards, a large gap apart, with the room for their shadows round it.</summary>
    public static float CardGrid(int columns, float card) =>
        columns * card + (columns - 1) * Space.Large + 2 * Space.ShadowRoom;

    /// <summary>In a small window a screen narrows as far as this, so that its text stays readable.</summary>
    public const float NarrowestScreen = 1024;
    public const float WideScreen = 1104;
    public const float ReferenceScreen = 1280;
}
