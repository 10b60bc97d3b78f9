using Core.Gui;
using Core.Gui.Primitives;
using Engine.Imaging;
using Engine.UI.Fonts;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit;

public static partial class Ui
{
    /// <summary>The text of a token, in the player's language. Without a token, bind it or use <c>WithText</c>.</summary>
    public static SceneObject Label(TextStyle style, string? token = null) =>
        Node(
            token ?? nameof(Label),
            new Text
            {
                FontSize = style.Size,
                Weight = style.Weight,
                Color = style.Color,
                Wraps = style.Wraps,
                HasEvenDigits = style.HasEvenDigits,
                Alignment = Anchor.MiddleLeft,
                TakesHits = false,
            },
            token is null ? null : new LocalizedUIText { Token = token }
        );

    public static SceneObject Icon(Sprite? icon, Color? color = null, float size = Sizes.Icon) =>
        Node(
                nameof(Icon),
                new Image
                {
                    Sprite = icon,
                    Color = color ?? UiColors.Plum,
                    KeepsAspect = true,
                    TakesHits = false,
                }
            )
            .Size(size);

    /// <summary>An icon on a coloured disc.</summary>
    public static SceneObject Emblem(Sprite icon, Color ground, float size = Sizes.Control) =>
        Node(
                nameof(Emblem),
                Disc(ground),
                Icon(icon, UiColors.On(ground), size * 0.55f).Dock(Anchor.MiddleCenter)
            )
            .Size(size);

    /// <summary>A picture with rounded corners, cut to fill whatever size it is given.</summary>
    public static SceneObject Picture(Sprite? picture = null) =>
        Node(
            nameof(Picture),
            new RoundedImage
            {
                Sprite = picture,
                Rounding = Sizes.ControlRadius,
                preserveAspectMode = PreserveAspectMode.Clipping,
            }
        );

    /// <summary>A word or a count on a coloured pill.</summary>
    public static SceneObject Badge(Color ground, string? token = null, Sprite? icon = null) =>
        Row(
                new Pill { Color = ground, TakesHits = false },
                icon is null ? null : Icon(icon, UiColors.On(ground), Sizes.SmallIcon),
                Label(
                    TextStyle.Caption.OneLine.In(UiColors.On(ground)) with
                    {
                        Weight = FontWeight.SemiBold,
                    },
                    token
                )
            )
            .Named(nameof(Badge))
            .Gap(Space.Tiny)
            .Padding(Space.Medium, 0)
            .Height(Sizes.Badge)
            .Align(Anchor.MiddleCenter);

    /// <summary>A message with an icon on a pale wash of its colour: an error, a hint, a verdict.</summary>
    public static SceneObject Notice(Sprite icon, Color color, string? token = null) =>
        Tile(UiColors.Pale(color), Icon(icon, color), Label(TextStyle.Body, token))
            .Named(nameof(Notice))
            .Gap(Space.Small)
            .Padding(Space.Medium, Space.Medium);

    /// <summary>Drive it with <c>BindFill</c>, or through the fill amount of its one image.</summary>
    public static SceneObject ProgressBar(float amount = 0, Color? color = null) =>
        Node(
                nameof(ProgressBar),
                new Pill { Color = UiColors.Track, TakesHits = false },
                Layer(
                    new PillFill
                    {
                        Color = color ?? UiColors.Honey,
                        FillAmount = amount,
                        TakesHits = false,
                    }
                )
            )
            .Height(Space.Small)
            .Grow();

    /// <summary>Drive it with <c>BindRating</c>, or through its <see cref="Rating"/>.</summary>
    public static SceneObject Stars(int earned = 0, int count = 3, float size = Sizes.Icon) =>
        Marks(earned, count, () => Icon(Icons.Star, size: size)).Named(nameof(Stars));

    /// <summary>A row of dots, for steps done or patience left. It is driven like <see cref="Stars"/>.</summary>
    public static SceneObject Pips(int lit, int count) =>
        Marks(lit, count, () => Node("Pip", Disc(Color.White)).Size(Space.Small)).Named(nameof(Pips));

    private static SceneObject Marks(int lit, int count, Func<SceneObject> mark)
    {
        var row = Row(new Rating { Value = lit }).Gap(Space.Tiny);
        for (int i = 0; i < count; i++)
            row.AddChild(mark());
        return row;
    }

    private static Pill Disc(Color color) => new() { Color = color, TakesHits = false };
}
