/*
 * Plays a multiple choice from request to result. The two filters decide whether an element
 * belongs to this panel's layout; the base then validates it and calls OnPopulate, which fills the
 * answer list. From there each selection goes through OnAlternativeSelected, which collects it in
 * picked, reveals it and scores it, until there are as many picks as right answers. End then locks
 * the list and hands the result to the base, as it does when ForceQuit cuts the element short.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Core.Data.Model;
using Core.Events;
using Core.Events.Messaging;
using Core.Extension;
using Core.PropertyBindingSystem;
using Engine.UI;

namespace Core.Minigames;

/// <summary>Plays the multiple choices of one layout. It takes as many picks as there are right answers.</summary>
public class MultipleChoicePanel
    : MinigameContextPanel<MultipleChoiceMinigameElement, MultipleChoiceContext, MultipleChoiceResult>
{
    [Stored]
    public MultipleChoiceLayout layout;

    /// <summary>When left out, the first one among the children.</summary>
    [Stored]
    public MultipleChoiceSelectionView? multipleChoiceSelectionView;

    /// <summary>
    /// Picks for the current element in pick order, right and wrong alike; emptied by OnPopulate
    /// and by End.
    /// </summary>
    private readonly List<SelectableMultipleChoiceAnswer> picked = [];

    /// <summary>An element asks for a layout with an optional bool of the same name.</summary>
    public enum MultipleChoiceLayout
    {
        /// <summary>
        /// The member names serve as keys: AsksFor looks up ToString() in the element's optional
        /// data, so renaming one changes which elements match.
        /// </summary>
        BigImageLayout,
        SmallImageLayout,
        TextOnlyLayout,
        CustomLayout,
    }

    [ObservableProperty]
    public MediaElement? Question
    {
        get;
        set
        {
            if (field != value)
                NotifyPropertyChanged(nameof(Question), field = value);
        }
    }

    private MultipleChoiceSelectionView Answers =>
        multipleChoiceSelectionView ??=
            SceneObject.GetInChildren<MultipleChoiceSelectionView>(includeInactive: true)
            ?? throw new InvalidOperationException($"{SceneObject.Path} has no answer list.");

    /// <summary>
    /// Share of the right answers that were picked, so 2 right among 3 picks with 3 right answers
    /// gives 66.7. ValidateElement rules out a zero divisor, and 0 comes back once the base has let
    /// go of the element.
    /// </summary>
    public float GetCorrectPercent() =>
        CurrentElement is { } element
            ? 100f * picked.Count(item => item.Data.IsCorrect) / CountCorrect(element)
            : 0;

    protected override void OnAwake()
    {
        // Without these overrides the base would accept every element of its kind, whatever layout
        // it asks for.
        RequestFilterOverride = LayoutFilter;
        RequestFilterOverrideGeneric = LayoutFilterGeneric;
        Answers.OnAlternativeSelected.Subscribe(OnAlternativeSelected);
        Answers.OnAlternativeDeselected.Subscribe(OnDeselected);
    }

    protected override void OnReset() =>
        multipleChoiceSelectionView = SceneObject.GetInChildren<MultipleChoiceSelectionView>(
            includeInactive: true
        );

    protected override bool ValidateElement(
        [NotNullWhen(true)] MultipleChoiceMinigameElement? element,
        out string error
    )
    {
        if (!base.ValidateElement(element, out error))
            return false;
        error =
            element.Answers.Count == 0 ? "must have at least one answer"
            : CountCorrect(element) == 0 ? "must have at least one correct answer"
            : "";
        return error.Length == 0;
    }

    protected override void OnPopulate(MultipleChoiceMinigameElement element)
    {
        picked.Clear();
        Question = element.Question;
        var keepsOrder = element.OptionalDatas.GetBool(
            MinigameSettings.Current.GetNoneRandomizedName(),
            false
        );
        Answers.Populate(
            keepsOrder ? element.Answers : element.Answers.Randomized(),
            (item, answer) =>
            {
                item.Media = answer.Alternative;
                item.IsToggle = CountCorrect(element) > 1;
            }
        );
    }

    protected override void OnPrepare(MultipleChoiceMinigameElement element) =>
        Answers.Reserve(element.Answers.Count);

    protected override void ForceQuit()
    {
        // A forced end reports no answers and 0 percent, even if some were picked already.
        if (CurrentElement is { } element)
            End(new(this, element, [], 0, isForceQuit: true));
    }

    private static int CountCorrect(MultipleChoiceMinigameElement element) =>
        element.Answers.Count(answer => answer.IsCorrect);

    private static bool AsksFor(MinigameElementBase element, MultipleChoiceLayout wanted) =>
        element.OptionalDatas.GetBool(wanted.ToString(), false);

    private bool LayoutFilter(IReplyRequestInput<MultipleChoiceMinigameElement> replyRequestInput) =>
        AsksFor(replyRequestInput.Input, layout);

    /// <summary>
    /// Chooses for requests typed only as the base element. An images element goes to the small
    /// image layout. A text element that sets any layout flag goes to a panel of a flagged layout;
    /// one without flags goes to the configured fallback layout.
    /// </summary>
    private bool LayoutFilterGeneric(IReplyRequestInput<MinigameElementBase> replyRequestInput)
    {
        var element = replyRequestInput.Input;
        if (element is not MultipleChoiceTextMinigameElement)
            return element is MultipleChoiceImagesMinigameElement
                && layout == MultipleChoiceLayout.SmallImageLayout;
        if (Enum.GetValues<MultipleChoiceLayout>().Any(each => AsksFor(element, each)))
            return AsksFor(element, layout);
        if (layout != MinigameSettings.Current.GetFallbackMultipleChoiceLayout())
            return false;

        PlatformLog.Error($"No layout defined in minigame, using fallback layout {layout}", this);
        return true;
    }

    private void OnAlternativeSelected(SelectableMultipleChoiceAnswer answer)
    {
        if (CurrentElement is not { } element)
        {
            PlatformLog.Error("Something is wrong!", this);
            return;
        }

        PlatformLog.Message($"OnAlternativeSelected: {answer.Data.Alternative}", this);
        // A pick counts once even if it is selected again, since picked.Count decides when the
        // element ends.
        if (!picked.Contains(answer))
            picked.Add(answer);
        answer.Reveal();
        PublishScoresFor(answer);
        answer.IsResponsive = false;

        // Wrong picks count too: with 2 right answers, one right and one wrong pick end the
        // element at 50 percent. The list and the percentage are computed before End empties
        // picked.
        if (picked.Count == CountCorrect(element))
            End(
                new(
                    this,
                    element,
                    [.. picked.Select(item => item.Data)],
                    GetCorrectPercent(),
                    isForceQuit: false
                )
            );
    }

    private void OnDeselected(SelectableMultipleChoiceAnswer answer)
    {
        PlatformLog.Message($"Deselected: {answer.Data.Alternative}", this);
        picked.Remove(answer);
    }

    private void PublishScoresFor(SelectableMultipleChoiceAnswer selectedAnswer)
    {
        if (CurrentElement is { } element)
            AnswerScoring.Score(
                element,
                selectedAnswer.Data,
                selectedAnswer.Data.IsCorrect,
                EventLocation.Screen(selectedAnswer.Get<LayoutRect>())
            );
    }

    private void End(MultipleChoiceResult result)
    {
        Answers.ModifyItems(item => item.IsResponsive = false);
        // Cleared before the result goes out, because whoever receives it may start the next
        // element at once.
        picked.Clear();
        OnResultReady(result);
    }
}
