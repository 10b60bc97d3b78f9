/*
 * Offers a card's colour as an observable property, whose setter reports changes under the
 * property's name, and makes the card fill its parent on reset.
 */
using Core.Extension;
using Core.PropertyBindingSystem;
using Engine.UI;

namespace Core.Gui;

/// <summary>The view model of a card's surface.</summary>
public class MaterialCard : ObservableBehaviour, IColor
{
    [Stored]
    public ColorObservable color = new(Color.White);

    [ObservableProperty]
    public Color Color
    {
        get => color;
        set => color.Set(this, value, nameof(Color));
    }

    public LayoutRect UiRect => Require<LayoutRect>();

    protected override void OnReset() => UiRect.FillParent();
}
