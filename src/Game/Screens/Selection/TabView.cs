/*
 * Builds the template of one category tab in one of four shapes. Template lays out the icon, the
 * name and any chevrons as a row, hands that row and the icon to a new ScenarioCategoryTab, and
 * wraps tab and row in a pressable button. After that the tab drives the view: its CategoryName,
 * BackgroundColor and TabWidth are bound to the label, the button's tint and its preferred width,
 * while clicks go back to OnTabClicked.
 */
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Training.Selection;

namespace Game.Screens.Selection;

/// <summary>The tabs of the sub-categories: arrows that point along the row, or plain squares.</summary>
internal static class TabView
{
    public enum Shape
    {
        First,
        Middle,
        Last,
        Square,
    }

    public static ScenarioCategoryTab Template(Shape shape)
    {
        var icon = CategoryPageView.Icon();
        var content = Ui.Row(
                shape is Shape.Middle or Shape.Last ? Arrow() : null,
                icon.SceneObject,
                Ui.Label(TextStyle.Strong.OneLine).Named("Tab name"),
                shape is Shape.First or Shape.Middle ? Arrow() : null
            )
            .Named("Tab content")
            .Gap(Space.Small)
            .Padding(Space.Medium, 0);
        var tab = new ScenarioCategoryTab
        {
            icon = icon,
            contentLayoutElement = content.Require<LayoutRect>(),
            defaultColor = UiColors.Sand,
            selectedColor = UiColors.Honey,
        };
        // The label is found by position, since a null arrow takes no place in the row: Middle and
        // Last hold arrow, icon, label, so index 2; First and Square start with the icon, so index
        // 1. Adding or moving a child means changing these numbers.
        content
            .Transform.Children[shape is Shape.Middle or Shape.Last ? 2 : 1]
            .SceneObject.BindText(tab, nameof(tab.CategoryName));

        var button = Ui.Pressable(ButtonStyle.Light(UiColors.Sand), tab, content)
            .Named($"{shape} tab")
            .Padding(0)
            .Height(Sizes.Control)
            .Align(Anchor.MiddleCenter)
            .OnClick(() => tab.OnTabClicked());
        // The colour is the control's tint, so that hover and press still show on a selected tab.
        var control = button.Require<Button>();
        // Each change of BackgroundColor replaces the button's whole colour set, derived afresh
        // from the new ground.
        button.Bind<Color>(
            tab,
            nameof(tab.BackgroundColor),
            ground => control.Colors = ButtonStyle.Light(ground).Colors
        );
        button.Bind<float>(
            tab,
            nameof(tab.TabWidth),
            width => button.Require<LayoutElement>().PreferredWidth = width
        );
        return tab;
    }

    private static SceneObject Arrow() => Ui.Icon(Icons.ChevronRight, UiColors.Muted, Sizes.SmallIcon);
}
