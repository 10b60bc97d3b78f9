/*
 * Shows one answer and, once picked, whether it was right. OnInitialize starts with the indicator
 * hidden, and Reveal, which the panel calls on selection, shows it in the colour for right or
 * wrong.
 */
using Core.Gui.Components;
using Core.PropertyBindingSystem;
using Engine.UI.Graphics;

namespace Core.Minigames;

/// <summary>One answer of a multiple choice.</summary>
public class SelectableMultipleChoiceAnswer : SelectableListAlternative<MultipleChoiceAnswer>
{
    [Stored]
    public Image? backgroundImage;

    /// <summary>Flashes to point out a right answer that was missed.</summary>
    [field: Stored]
    public Image? BackgroundSignalImage { get; set; }

    [ObservableProperty]
    public MediaElement? Media
    {
        get;
        set
        {
            // The field is assigned while the arguments are evaluated, so listeners to the change
            // already read the new value.
            if (field != value)
                NotifyPropertyChanged(nameof(Media), field = value);
        }
    }

    public virtual void Reveal()
    {
        IsIndicatorVisible = true;
        IndicatorColor = MinigameSettings.Current.ColorOf(Data.IsCorrect);
        IndicatorTextColor = Color.White;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        IsIndicatorVisible = false;
        IndicatorColor = Color.White;
        IndicatorTextColor = Color.Black;
    }
}
