/*
 * Colours the children by their order, those with an index below Value in honey and the rest in
 * the track colour.
 */
using Engine.UI;
using Engine.UI.Graphics;
using Game.Screens.Kit.Style;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Lights the first few of its children, which are stars or pips.</summary>
public sealed class Rating : UiComponent
{
    [field: Stored]
    public int Value
    {
        get;
        set
        {
            field = value;
            // A value set while inactive is only stored; WhenEnabled paints it later.
            if (IsActiveAndEnabled)
                Show();
        }
    }

    protected override void WhenEnabled() => Show();

    private void Show()
    {
        for (int i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].Get<Graphic>()?.Color = i < Value ? UiColors.Honey : UiColors.Track;
    }
}
