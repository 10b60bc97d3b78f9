/*
 * Shows a statement with a true and a false choice and turns the one picked into scores and a
 * result. OnPopulate prepares both choices for an element; a selection then locks them, reveals
 * the right answer if it was missed, publishes the scores and reports 100 or 0 percent. ForceQuit
 * ends the same element with 0 percent and no score.
 */
using System.Linq;
using Core.Data.Model;
using Core.Events;
using Core.Extension;
using Core.Gui.Components;
using Core.PropertyBindingSystem;
using Engine.UI;

namespace Core.Minigames;

/// <summary>Plays a statement. It scores the settings' definition, and the element's own on top of that.</summary>
public class TrueFalsePanel : MinigameHandlerPanel<TrueFalseMinigameElement>, ILocalizable
{
    private const string TitleToken = "minigame.true_or_false.panel.title";

    [Stored]
    public required SelectableListAlternative<bool> trueSelectable;

    [Stored]
    public required SelectableListAlternative<bool> falseSelectable;

    /// <summary>
    /// This text stays as the title until the localized one arrives, and remains if that request
    /// fails.
    /// </summary>
    private readonly StringObservable panelTitle = new("True or False?");

    [ObservableProperty]
    public string? PanelTitle
    {
        get => panelTitle;
        set => panelTitle.Set(this, value, nameof(PanelTitle));
    }

    [ObservableProperty]
    public MediaElement? Question
    {
        get;
        set
        {
            // The field is assigned while the arguments are evaluated, so listeners already read
            // the new question when notified.
            if (field != value)
                NotifyPropertyChanged(nameof(Question), field = value);
        }
    }

    public virtual void Localize() =>
        Texts
            .GetEventually(TitleToken)
            .Done(title => PanelTitle = title, error => PlatformLog.Exception(error, this));

    protected override void OnPopulate(TrueFalseMinigameElement element)
    {
        PlatformLog.Message($"Trying to set Question:'{element.Question}' currently:'{Question}'", this);
        Question = element.Question;
        foreach (var item in (ReadOnlySpan<SelectableListAlternative<bool>>)[trueSelectable, falseSelectable])
        {
            item.Initialize();
            // The colour is set in advance but kept hidden, so revealing an answer later only
            // takes switching its indicator on.
            item.IndicatorColor = MinigameSettings.Current.ColorOf(item.Data == element.Answer);
            item.IsIndicatorVisible = false;
            item.OnSelected.Subscribe(OnAnswerSelected);
        }
    }

    protected override void ForceQuit()
    {
        StopResponding();
        // Without a current element there is nothing to report, so the choices are only locked.
        if (CurrentElement is { } element)
            OnResultReady(new TrueFalseResult(this, element, 0, isForceQuit: true));
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Localizer.Register(this);
    }

    protected override void Suspend()
    {
        base.Suspend();
        Localizer.Unregister(this);
    }

    private void OnAnswerSelected(SelectableListAlternative<bool> selection)
    {
        if (CurrentElement is not { } element)
            return;

        // Locks both choices before anything is published, so a second pick cannot score the same
        // statement again.
        StopResponding();
        var location = selection.Get<LayoutRect>() is { } rect
            ? EventLocation.Screen(rect)
            : EventLocation.ScreenClick();
        // If the statement is true and the player picks false, this is false: the true choice
        // lights up and the result is 0.
        var correct = selection.Data == element.Answer;
        // A wrong answer is shown beside the right one, as a multiple choice shows what was missed.
        if (!correct)
            (selection == trueSelectable ? falseSelectable : trueSelectable).IsIndicatorVisible = true;
        PublishScore(MinigameSettings.Current.GetDefinition(element, correct).Id, location);

        // The leading dot matters: an id ending in ".incorrect" does not also end in ".correct".
        // The element's definitions with other endings are not published here.
        string[] endings = correct ? [".correct", ".gain"] : [".incorrect", ".loss"];
        var own = element
            .GetScoringDefinitions()
            .Where(definition => definition.Id.EndsWithAny(StringComparison.OrdinalIgnoreCase, endings));
        AnswerScoring.Publish([.. own], element, element.ResourceId, location);
        OnResultReady(new TrueFalseResult(this, element, correct ? 100 : 0, isForceQuit: false));
    }

    private void StopResponding() => trueSelectable.IsResponsive = falseSelectable.IsResponsive = false;
}
