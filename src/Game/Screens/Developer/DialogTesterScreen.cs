/*
 * Builds, in code, the object tree of a tool that starts dialogs and watches their requirement
 * properties and reflections. Build first makes the components that do the work, then passes them
 * to helpers that bind labels, buttons and switches to them, and attaches them to the tree last.
 * Two helpers also make a template entry and store its component as the prototype of the object
 * that fills the list. The class keeps no state, so two calls give two independent screens.
 */
using Core.DialogTester;
using Core.PropertyBindingSystem;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Quenlit;

namespace Game.Screens.Developer;

/// <summary>
/// The dialog tester's screen: the list of dialogs to start, and beside it the requirement properties that the
/// running dialog compares and the reflections it has given. The sheet of the developers' screens styles it.
/// </summary>
public static class DialogTesterScreen
{
    public const string Name = "DialogTesterScreen";
    /// <summary>
    /// The same string as the sheet's class for counted numbers, which Count puts on the property
    /// values and on the reflection count.
    /// </summary>
    public const string ValueClass = DeveloperStyleSheet.ValueClass;
    public const string RowClass = "row";
    public const string BackToShop = "tester.back";

    /// <summary>
    /// Returns the root, which the caller still has to place in a scene. The tester sits on the
    /// root, above the two layers marked as its panels, while the exposer and the reflections sit
    /// on the side card that shows them.
    /// </summary>
    public static SceneObject Build(Action backToShop)
    {
        // These exist before the tree because the bindings below need them as sources. The
        // dropdown is one shared object: the tester holds its control, and Selection places the
        // same object in the card.
        var exposer = new RequirementPropertyExposer();
        var reflections = new DeferredReflections();
        var dropdown = Ui.Dropdown().Named("Dialogs");
        var tester = new DialogTester
        {
            dropdown = dropdown.Require<Dropdown>(),
            requirementPropertyExposer = exposer,
        };

        return Ui.Screen(
                Name,
                ScreenOrder.Hud,
                Loading(),
                Selection(tester, dropdown, backToShop),
                Card(Properties(exposer), Ui.Divider(), Reflections(reflections))
                    .Named("Side")
                    .With(exposer, reflections)
                    .Width(Sizes.NarrowCard)
                    .Dock(Anchor.TopRight)
            )
            .With(tester)
            .Styled();
    }

    /// <summary>
    /// Nothing here shows or hides this layer. It is marked with the tester's own panel constant,
    /// as the selection layer is with another.
    /// </summary>
    private static SceneObject Loading() =>
        Ui.Layer(
                Card(Title("tester.loading.title"), Hint("tester.loading.hint"))
                    .Width(Sizes.Dialog)
                    .Dock(Anchor.MiddleCenter)
            )
            .AsPanel(DialogTester.LoadingPanel);

    /// <summary>
    /// The caption gets its class through LabelClass, which takes the first text found below the
    /// piece, so the caption has to come before any text inside the dropdown. The fast switch is
    /// bound both ways, so a change made by the tester shows on it too. The back button runs the
    /// caller's action and does not pass through the tester.
    /// </summary>
    private static SceneObject Selection(DialogTester tester, SceneObject dropdown, Action backToShop) =>
        Ui.Layer(
                Card(
                        Title("tester.title"),
                        Hint("tester.hint"),
                        Ui.Labelled("tester.dialog", dropdown).LabelClass(QuenlitTextClass.TextType.caption),
                        Ui.Switch("tester.fast")
                            .LabelClass(QuenlitTextClass.TextType.body1)
                            .BindBothWays(tester, nameof(DialogTester.IsFastDialogEnabled)),
                        Ui.Actions(
                            Ui.Button(ButtonStyle.Secondary, BackToShop).OnClick(backToShop),
                            Ui.Button(ButtonStyle.Primary, "tester.start")
                                .OnEnter()
                                .BindCommand(tester, nameof(DialogTester.StartSelectedDialogCommand))
                        )
                    )
                    .Width(Sizes.Dialog)
                    .Dock(Anchor.TopLeft)
            )
            .AsPanel(DialogTester.DialogSelectionPanel);

    private static SceneObject Properties(RequirementPropertyExposer exposer)
    {
        // Made before its tile because the name, the value and both steppers refer to it.
        var row = new RequirementPropertyBehavior();
        var template = Ui.Tile(
                UiColors.Mulberry,
                row,
                DeveloperStyleSheet
                    .Label(QuenlitTextClass.TextType.body1, wraps: false)
                    .Named("Property")
                    .BindText(row, nameof(RequirementPropertyBehavior.PropertyName))
                    .Grow(),
                Stepper(row, -1, Icons.Minus),
                DeveloperStyleSheet
                    .Count()
                    .Named("Value")
                    .BindCount(row, nameof(RequirementPropertyBehavior.PropertyIntValue), "{0}"),
                Stepper(row, 1, Icons.Plus)
            )
            .Named("Requirement property")
            .Selectable(classes: RowClass);
        // Hands over the component, not the tile. The tile itself also stands in the list's column
        // below, so the template is part of the screen's tree.
        exposer.requirementBehaviorPrototype = row;

        return Ui.Column(
                Title("tester.properties"),
                Hint("tester.properties.hint"),
                Ui.Scroll(Ui.Column(template).Named("Properties").Gap(Space.Small))
                    .Height(Sizes.TesterProperties)
            )
            .Gap(Space.Small);
    }

    /// <summary>
    /// The step is signed and has to agree with the icon: the minus button passes -1 and the plus
    /// button 1, on either side of the value that they change.
    /// </summary>
    private static SceneObject Stepper(
        RequirementPropertyBehavior row,
        int step,
        Engine.Imaging.Sprite icon
    ) => Ui.IconButton(ButtonStyle.QuietOnDark, icon).With(new RequirementStepper { row = row, step = step });

    private static SceneObject Reflections(DeferredReflections reflections)
    {
        // Both labels of the template bind to this one entry, the node's name above and the
        // reflection's text below it.
        var entry = new DeferredReflectionViewModel();
        var template = Ui.Column(
                entry,
                DeveloperStyleSheet
                    .Label(QuenlitTextClass.TextType.caption)
                    .Named("Node")
                    .BindText(entry, nameof(DeferredReflectionViewModel.NodeName)),
                DeveloperStyleSheet
                    .Label(QuenlitTextClass.TextType.body1)
                    .Named("Reflection")
                    .BindText(entry, nameof(DeferredReflectionViewModel.ReflectionText))
            )
            .Named("Reflection entry")
            .Gap(Space.Tiny);
        reflections.prototype = entry;

        var list = Ui.Scroll(Ui.Column(template).Named("Reflections").Gap(Space.Small))
            .Height(Sizes.TesterReflections);
        // Kept in a variable because it is attached to the list here and called again by the
        // count's binding below.
        var glide = new ScrollViewScrollTweener();
        list.With(glide);
        // The count serves two bindings: one writes it as a number, the other uses its change
        // merely as a signal. The callback ignores the new value and scrolls to vertical position
        // 0, whether the count went up or down.
        return Ui.Column(
                Ui.Row(
                    Title("tester.reflections").Grow(),
                    DeveloperStyleSheet
                        .Count()
                        .Named("Count")
                        .BindCount(reflections, nameof(DeferredReflections.ReflectionsCount), "{0}"),
                    Ui.Button(ButtonStyle.QuietOnDark, "tester.clear")
                        .BindCommand(reflections, nameof(DeferredReflections.ClearReflectionsCommand))
                ),
                list.Bind<int>(
                    reflections,
                    nameof(DeferredReflections.ReflectionsCount),
                    _ => glide.ScrollToVertical(0)
                )
            )
            .Gap(Space.Small);
    }

    /// <summary>
    /// Puts the card class on the loading, selection and side cards alike. The sheet's rules apply
    /// below that class, so content placed outside such a card would go without them.
    /// </summary>
    private static SceneObject Card(params ReadOnlySpan<SceneElement?> content) =>
        Ui.Card(UiColors.Plum, content).Selectable(classes: DeveloperStyleSheet.CardClass).Gap(Space.Small);

    /// <summary>
    /// The h2 type also selects the kit's heading style in Label, which still shows if the sheet
    /// can't be read.
    /// </summary>
    private static SceneObject Title(string token) =>
        DeveloperStyleSheet.Label(QuenlitTextClass.TextType.h2, token);

    private static SceneObject Hint(string token) =>
        DeveloperStyleSheet.Label(QuenlitTextClass.TextType.caption, token);
}
