using Core.PropertyBindingSystem;
using Engine.UI;
using Game.Screens.Kit;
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
        content
            .Transform.Children[shape is Shape.Middle or Shape.Last ? 2 : 1]
            .SceneObject.BindText(tab, nameof(tab.CategoryName));

        var ground = Ui.Layer(Ui.Rounded(UiColors.Sand, Radius(shape)))
            .BindColor(tab, nameof(tab.BackgroundColor));
        ground.Require<Graphic>().TakesHits = false;
        var button = Ui.Pressable(ButtonStyle.Light(Color.White), tab, ground, content)
            .Named($"{shape} tab")
            .Padding(0)
            .Height(Sizes.Control)
            .Align(Anchor.MiddleCenter)
            .OnClick(() => tab.OnTabClicked());
        button.Bind<float>(
            tab,
            nameof(tab.TabWidth),
            width => button.Require<LayoutElement>().PreferredWidth = width
        );
        return tab;
    }

    private static SceneObject Arrow() => Ui.Icon(Icons.ChevronRight, UiColors.Muted, Sizes.SmallIcon);

    private static float Radius(Shape shape) => shape == Shape.Square ? Space.Tiny : Sizes.ControlRadius;
}
