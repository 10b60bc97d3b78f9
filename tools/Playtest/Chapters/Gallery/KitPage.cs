/*
 * Lays out the game's screen kit as one scene of three columns: controls, displays and a scrolling
 * list of orders. Build creates the dialog first and passes it to Controls, whose Serve button
 * opens it; the dialog's own buttons close it again. GalleryChapter finds the pieces by their
 * texts and names, so changing one of those here can break its clicks.
 */
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Playtest.Chapters.Gallery;

/// <summary>Every piece of the screen kit. Its texts are samples, so they are not tokens.</summary>
internal static class KitPage
{
    /// <summary>
    /// The definition is made once, but the callback builds new objects whenever it runs, so a
    /// scene does not share its dialog with an earlier one.
    /// </summary>
    public static SceneDefinition Scene { get; } =
        new(
            "Kit",
            scene =>
            {
                EventSystem.Create();
                scene.Add(Build());
            }
        );

    /// <summary>
    /// Puts a sample text on a label as it stands.
    /// </summary>
    public static SceneObject Words(TextStyle style, string text) => Ui.Label(style).WithText(text);

    private static SceneObject Build()
    {
        // The layer exists before its content because the button handlers below refer to it. It
        // starts inactive, so the page opens without the dialog.
        var dialog = Ui.Layer().Inactive();
        // Both buttons only hide the layer, so the dialog can be opened again. Escape is tied to
        // Stay and Enter to Leave.
        dialog.With(
            Ui.Modal(
                Sizes.Dialog,
                Ui.Row(Ui.Emblem(Icons.Door, UiColors.Honey), Words(TextStyle.Title, "Leave the shop?")),
                Words(
                    TextStyle.Body,
                    "Your shift is not over yet. The points you have earned so far will be lost."
                ),
                Ui.Actions(
                    Ui.Button(ButtonStyle.Secondary)
                        .WithText("Stay")
                        .OnEscape()
                        .OnClick(() => dialog.SetActive(false)),
                    Ui.Button(ButtonStyle.Primary)
                        .WithText("Leave")
                        .OnEnter()
                        .OnClick(() => dialog.SetActive(false))
                )
            )
        );

        // The dialog comes after the backdrop so that it lies over the three columns. The columns
        // are aligned at the top since their heights differ.
        return Ui.Screen(
                "Kit",
                ScreenOrder.Menu,
                Ui.Backdrop(
                    Color.Lerp(UiColors.Sand, UiColors.Terracotta, 0.35f),
                    Ui.Row(Controls(dialog), Displays(), Lists()).Align(Anchor.TopCenter).GrowDown()
                ),
                dialog
            )
            // Three cards side by side are wider than a screen may narrow to, which would cut off their outer edges.
            .NeedsWidth(Sizes.ReferenceScreen);
    }

    /// <summary>
    /// Takes the dialog only for the Serve button. The other controls have no handlers and just
    /// show their states, including a disabled button and a disabled field. The two fields get
    /// short names because their prompts are different texts.
    /// </summary>
    private static SceneObject Controls(SceneObject dialog) =>
        Ui.Card(
                Words(TextStyle.Title, "Controls"),
                Ui.Row(
                        Ui.Button(ButtonStyle.Primary, icon: Icons.Cup)
                            .WithText("Serve")
                            .OnClick(() => dialog.SetActive(true))
                            .Grow(),
                        Ui.Button(ButtonStyle.Secondary).WithText("Later").Grow()
                    )
                    .Gap(Space.Small),
                Ui.Row(
                        Ui.Button(ButtonStyle.Primary).WithText("Sold out").Disabled(),
                        Ui.Button(ButtonStyle.Quiet).WithText("Skip"),
                        Ui.Spacer(),
                        Ui.IconButton(ButtonStyle.Secondary, Icons.Gear)
                    )
                    .Gap(Space.Small),
                Ui.Field(icon: Icons.Person).WithText("Your name").Named("Name"),
                Ui.Field(icon: Icons.Lock, isPassword: true).WithText("Your password").Named("Password"),
                Ui.Dropdown("Flat white", "Cortado", "Caffè latte", "Espresso", "Mocha", "Chai", "Cold brew"),
                Ui.Field().WithText("Closed for typing").Disabled(),
                Ui.Row(
                    Ui.Checkbox(isOn: true).WithText("Extra shot").Grow(),
                    Ui.Checkbox().WithText("Oat milk").Grow()
                ),
                Ui.Switch(isOn: true).WithText("Music"),
                Ui.Switch().WithText("Subtitles")
            )
            .Width(400)
            .GrowDown();

    /// <summary>
    /// Shows pieces that mostly display something, with fixed sample values: 9 of 14 pips, 2 stars
    /// and a bar at 0.45. The choice button is here for its look and has no handler.
    /// </summary>
    private static SceneObject Displays() =>
        Ui.Column(
                Ui.Card(
                        UiColors.Plum,
                        Ui.Row(
                            Ui.Icon(Icons.Cup, UiColors.Honey, Sizes.LargeIcon),
                            Ui.Column(Words(TextStyle.Heading.OnDark, "Morning rush"), Ui.Pips(9, 14))
                                .Gap(Space.Tiny)
                                .Grow(),
                            Words(TextStyle.Number.In(UiColors.Honey), "1,240")
                        )
                    )
                    .Padding(Space.Large, Space.Medium),
                Ui.Card(
                        Ui.Row(
                            Ui.Emblem(Icons.Trophy, UiColors.Right),
                            Ui.Column(
                                    Ui.Row(
                                        Ui.Stars(2),
                                        Ui.Spacer(),
                                        Ui.Badge(UiColors.Right, icon: Icons.Check).WithText("Passed")
                                    ),
                                    Ui.ProgressBar(0.45f)
                                )
                                .Grow()
                        ),
                        Ui.Divider(),
                        Ui.Column(
                                Words(TextStyle.Caption, "Priya, a regular in a hurry"),
                                Words(TextStyle.Speech, "A blueberry muffin and a large latte, please!")
                            )
                            .Gap(Space.Tiny),
                        Ui.Button(ButtonStyle.Choice)
                            .WithText("Coming right up! Would you like the muffin warmed?"),
                        Ui.Notice(Icons.Check, UiColors.Right).WithText("You repeated the order."),
                        Ui.Notice(Icons.Warning, UiColors.Wrong).WithText("Always ask about allergies."),
                        Ui.Row(
                                Ui.Badge(UiColors.Honey).WithText("New"),
                                Ui.Badge(UiColors.Sand, icon: Icons.Lock).WithText("Locked"),
                                Ui.Badge(UiColors.Wrong, icon: Icons.Cross).WithText("Missed")
                            )
                            .Gap(Space.Small)
                    )
                    .GrowDown()
            )
            .Width(400)
            .GrowDown();

    /// <summary>
    /// Fills a scroll view with more orders than fit, so that there is something to scroll.
    /// </summary>
    private static SceneObject Lists()
    {
        // One group is placed on the column and handed to each option, which joins all the orders
        // into a single choice.
        var group = new ToggleGroup();
        var orders = Ui.Column(group).Gap(Space.Small);
        // The table number varies the rows: even tables get the green-side colour Right, odd ones
        // Terracotta. The remainder by 5 runs through 0 to 4 pips, so table 4 is full, table 5 is
        // empty and table 14 is full again.
        for (int table = 1; table <= 14; table++)
            orders.AddChild(
                Ui.Option(
                        group,
                        Ui.Emblem(
                            Icons.Cup,
                            table % 2 == 0 ? UiColors.Right : UiColors.Terracotta,
                            Sizes.LargeIcon
                        ),
                        Ui.Column(
                                Words(TextStyle.Strong, "Flat white, extra hot"),
                                Words(TextStyle.Caption, $"Table {table}")
                            )
                            .Gap(Space.None)
                            .Grow(),
                        Ui.Pips(table % 5, 4)
                    )
                    .Padding(Space.Medium, Space.Small)
            );
        // The name goes on the scroll view rather than the card, because the tour turns the mouse
        // wheel over it.
        return Ui.Card(Words(TextStyle.Title, "Orders"), Ui.Scroll(orders).Named("Order list"))
            .Width(400)
            .GrowDown();
    }
}
