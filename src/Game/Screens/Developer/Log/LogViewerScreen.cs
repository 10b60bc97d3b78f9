/*
 * Builds the object tree of a log viewer and wires it to one RuntimeLog, which holds the filter,
 * the switches' state and the list. Build makes the field, the list and a template row first,
 * because the RuntimeLog takes them as references, and then binds the card's controls to its
 * commands by name. Row binds its parts to a LogEntryViewModel in the same way, and LogRowKind
 * recolours the icon when the model's kind changes. Visibility acts on a layer below the root, so
 * the root stays active while the viewer is hidden.
 */
using Core;
using Core.Localization;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;
using Quenlit;

namespace Game.Screens.Developer.Log;

/// <summary>
/// The in-app log viewer's screen: a dark card over the game with the filters, the switches and a recycling
/// list of the captured lines, each of which opens to show its stack trace. Its <see cref="RuntimeLog"/> sits on
/// the root, so Control and G show and hide the card while the screen is in the scene.
/// </summary>
public static class LogViewerScreen
{
    /// <summary>
    /// Names the root object, whereas the card's id below is a selector for the style sheet.
    /// </summary>
    public const string Name = "DeveloperLogViewer";
    public const string CardId = "log";
    public const string ListName = "Lines";
    public const string FieldName = "Filter";

    /// <summary>The class of the row's ground, of its message and of its stack trace.</summary>
    public const string RowClass = "entry";
    public const string MessageClass = "line";
    public const string TraceClass = "trace";

    /// <summary>The class of a switch's caption.</summary>
    public const string SwitchClass = "switch";

    /// <summary>
    /// Returns the root without adding it to a scene. LogTools does that and then requires the
    /// RuntimeLog on this same object, so the component must stay on the root.
    /// </summary>
    public static SceneObject Build()
    {
        // The keyboard goes to the filter as the viewer shows: opened from the console, it has the keys once that closes.
        var field = Ui.Field().Named(FieldName).With(new AutoFocus());
        ((TextGraphic)field.Require<InputField>().Placeholder!).Content = BuiltInTexts.Get("log.filter");
        // Starts empty and is shared: the list takes its rectangle as the content to fill, and
        // Lines later places the same node inside the viewport.
        var content = Ui.Node("Rows");
        var list = new RecyclingListView
        {
            Content = content.Require<LayoutRect>(),
            RowHeight = Sizes.LogRow,
            Spacing = Space.Tiny,
            Movement = ScrollMovement.Clamped,
        };
        // Sets the state in which the viewer opens: visible, following new lines, showing the
        // three kinds, and reading the filter as a regular expression. Case sensitivity and
        // opening the newest line are not set here, so they start at the component's own defaults.
        // As keepAcrossScenes is true, LogTools sets it to false before it destroys the viewer on
        // purpose.
        var log = new RuntimeLog
        {
            visibilityToggleKey = LogTools.ViewerKey,
            filterInputField = field.Require<InputField>(),
            logListScrollView = list,
            logEntryTemplate = Row(),
            keepAcrossScenes = true,
            isVisible = new(true),
            isAutoScrollEnabled = new(true),
            areLogCriticalsVisible = new(true),
            areLogWarningsVisible = new(true),
            areLogMessagesVisible = new(true),
            isTextFilterRegExp = new(true),
        };

        // The close button toggles visibility instead of setting it, which amounts to hiding,
        // since the card can be used only while it shows. The message about an invalid filter is
        // bound with invert, so it appears when IsTextFilterValid is false and goes away once the
        // pattern can be read.
        var card = Ui.Card(
                UiColors.Plum,
                Ui.Row(
                    DeveloperStyleSheet
                        .Label(QuenlitTextClass.TextType.h2)
                        .WithText(BuiltInTexts.Get("log.title")),
                    DeveloperStyleSheet
                        .Label(QuenlitTextClass.TextType.caption)
                        .WithText(BuiltInTexts.Get("log.hint"))
                        .Grow(),
                    Ui.IconButton(ButtonStyle.QuietOnDark, Icons.Cross)
                        .Named("Close")
                        .OnEscape()
                        .BindCommand(log, nameof(log.ToggleIsVisibleCommand))
                ),
                Ui.Row(
                    field.Grow(),
                    Switch("log.regex", log, nameof(log.ToggleUseStringFilterAsRegexCommand)),
                    Switch("log.case", log, nameof(log.ToggleFilterStringCaseSensitiveCommand))
                ),
                DeveloperStyleSheet
                    .Label([DeveloperStyleSheet.OutputClass, DeveloperStyleSheet.ErrorClass])
                    .WithText(BuiltInTexts.Get("log.filter.invalid"))
                    .BindActive(log, nameof(log.IsTextFilterValid), invert: true),
                Ui.Row(
                    Switch("log.errors", log, nameof(log.ToggleDisplayCriticalCommand)),
                    Switch("log.warnings", log, nameof(log.ToggleDisplayWarningsCommand)),
                    Switch("log.messages", log, nameof(log.ToggleDisplayMessagesCommand)),
                    Ui.Spacer(),
                    Switch("log.follow", log, nameof(log.ToggleAutoScrollCommand)),
                    Switch("log.open_newest", log, nameof(log.ToggleAutoExpandStackTraceCommand))
                ),
                Lines(list, content).GrowDown(),
                Ui.Actions(
                    Ui.Button(ButtonStyle.Secondary, icon: Icons.Broom)
                        .WithText(BuiltInTexts.Get("log.clear"))
                        .BindCommand(log, nameof(log.ClearLogCommand)),
                    Ui.Button(ButtonStyle.Primary, icon: Icons.Box)
                        .WithText(BuiltInTexts.Get("log.copy"))
                        .BindCommand(log, nameof(log.SaveLogToFileCommand))
                )
            )
            .Gap(Space.Small)
            .Selectable(CardId, DeveloperStyleSheet.CardClass)
            .Fill(Space.Large);

        // The scrim keeps the pointer from the game behind for as long as the viewer shows.
        // The viewer lives for the run, so the sheet is read again at each opening rather than once.
        var shield = Ui.Layer(new Image { Color = UiColors.Scrim }, card, new RereadsSheetWhenShown())
            .Named("Shield")
            .BindActive(log, nameof(log.IsVisible));
        // The log goes on the root and not on the shield. Hiding deactivates the shield with all
        // that is below it, and a component there would be switched off too and could not answer
        // the key that brings the viewer back.
        return Ui.Screen(Name, ScreenOrder.Alert, shield).With(log).Styled();
    }

    /// <summary>
    /// The token serves both as the object's name and as the key of its text. The command is the
    /// name of a member of the log, which callers give with nameof so that a rename does not break
    /// the binding unnoticed.
    /// </summary>
    private static SceneObject Switch(string token, RuntimeLog log, string command)
    {
        var box = Ui.Checkbox().Named(token).WithText(BuiltInTexts.Get(token)).BindCommand(log, command);
        // The class goes on the caption, not on the checkbox: OnDarkLabel gives the first text
        // below the box its dark-card colour and returns that text.
        box.OnDarkLabel().SceneObject.Selectable(classes: SwitchClass);
        return box;
    }

    /// <summary>
    /// Completes the list that Build began, so the list has no viewport until this has run. The
    /// rows lie inside the viewport, and the viewport inside the node that carries the list and its
    /// background.
    /// </summary>
    private static SceneObject Lines(RecyclingListView list, SceneObject content)
    {
        // The mask cuts off rows that reach past the viewport's edges while the list scrolls.
        var viewport = Ui.Node("Viewport", new RectMask(), content).Fill(Space.Tiny);
        // Anchors of (0, 1) and (1, 1) stretch the rows over the viewport's full width along its
        // top edge. With the pivot at the top centre, a change of height moves the lower edge and
        // leaves the first row in place.
        var rect = content.Require<LayoutRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (
            Vector2.UnitY,
            Vector2.One,
            Anchor.TopCenter.Fraction
        );
        list.Viewport = viewport.Require<LayoutRect>();
        return Ui.Node(ListName, new Image { Color = UiColors.Shadow }, list, viewport)
            .Selectable(classes: "lines");
    }

    /// <summary>
    /// Makes the template that the log receives as logEntryTemplate. Its parts take their content
    /// from the model through bindings, so a reused row shows another line when its model changes,
    /// without being rebuilt.
    /// </summary>
    private static SceneObject Row()
    {
        var model = new LogEntryViewModel
        {
            logTypeMessageTexture = Icons.Info,
            logTypeWarningTexture = Icons.Warning,
            logTypeErrorTexture = Icons.Cross,
        };
        // Starts without a sprite because the model supplies the one for its line's kind.
        var icon = Ui.Icon(null, UiColors.MutedLight, Sizes.SmallIcon)
            .BindSprite(model, nameof(model.LogTypeSprite));
        // Kept in a variable because LogRowKind needs this very element: it replaces the class
        // list whenever the kind changes. A warning, for example, turns it from "kind" alone into
        // "kind" and "warning".
        var kind = new QuenlitElement { @class = [LogRowKind.IconClass] };
        icon.With(kind);
        // Shows a minus while the trace is open and a plus while it is closed, which is also the
        // icon it starts with.
        var sign = Ui.Icon(Icons.Plus, ButtonStyle.QuietOnDark.Content, Sizes.SmallIcon)
            .BindSprite(model, nameof(model.IsExpanded), Icons.Minus, Icons.Plus);
        var expand = Ui.Pressable(ButtonStyle.QuietOnDark, sign)
            .Named("Expand")
            .Align(Anchor.MiddleCenter)
            .Padding(Space.None)
            .Size(Sizes.LogExpander)
            .BindCommand(model, nameof(model.ToggleStackTraceExpandedCommand));

        // The message is held to one line and clipped, so a long one cannot make a closed row
        // taller. It takes the width left between the icon and the expander.
        var line = Ui.Row(
                icon,
                DeveloperStyleSheet
                    .Label([MessageClass], wraps: false)
                    .Verbatim()
                    .Clipped()
                    .Grow()
                    .BindText(model, nameof(model.Message)),
                expand
            )
            .Gap(Space.Small);
        // The whole column is active only while the row is expanded. The second label takes both
        // its text and its active state from StackTraceExtended, so its presence follows the text
        // that it would show.
        var trace = Ui.Column(
                DeveloperStyleSheet.Label([TraceClass]).Verbatim().BindText(model, nameof(model.StackTrace)),
                DeveloperStyleSheet
                    .Label([TraceClass])
                    .Verbatim()
                    .BindText(model, nameof(model.StackTraceExtended))
                    .BindActive(model, nameof(model.StackTraceExtended))
            )
            .Named("Trace")
            .Gap(Space.Tiny)
            .Padding(new Insets(Sizes.LogTraceIndent, 0, 0, Space.Tiny))
            .BindActive(model, nameof(model.IsExpanded));

        // LogRowKind gets both the model and the icon's element, because it does nothing while
        // either is null. It is attached beside the model on the row's root, and finds the sheet's
        // styler by searching upwards from the icon.
        return Ui.Column(
                Ui.Layer(Ui.Rounded(UiColors.Mulberry, Sizes.SmallRadius)).Named("Ground"),
                line,
                trace
            )
            .Named("Entry")
            .Gap(Space.None)
            .Padding(Space.Small, Space.Tiny)
            .Selectable(classes: RowClass)
            .With(model, new LogRowKind { model = model, icon = kind });
    }
}
