/*
 * Shows a question, compares the typed text with the element's answer and ends the exercise with
 * 100 or 0 per cent. OnPopulate resets the panel for each element, and the listeners set in
 * OnAwake keep CanSubmit in step with the text and pass Enter to Submit. Submit and ForceQuit both
 * finish through End.
 */
using Core.Events;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Controls;

namespace Core.Minigames;

/// <summary>Plays a question whose answer is typed. Letter case and outer blanks do not matter.</summary>
public class UserInputPanel : MinigameHandlerPanel<UserInputMinigameElement>
{
    [Stored]
    public required MediaElementView questionView;

    [Stored]
    public required InputField inputField;

    private readonly BoolObservable canSubmit = new();
    private readonly BoolObservable isRight = new();
    private readonly StringObservable correction = new();

    /// <summary>Something has been typed, so that a stray Enter costs nothing.</summary>
    [ObservableProperty]
    public bool CanSubmit
    {
        get => canSubmit;
        private set => canSubmit.Set(this, value, nameof(CanSubmit));
    }

    [ObservableProperty]
    public bool IsRight
    {
        get => isRight;
        private set => isRight.Set(this, value, nameof(IsRight));
    }

    /// <summary>The right answer, once a wrong one has been given.</summary>
    [ObservableProperty]
    public string? Correction
    {
        get => correction;
        private set => correction.Set(this, value, nameof(Correction));
    }

    public void Submit()
    {
        if (CurrentElement is not { } element)
            return;
        // Enter reaches this method even when the text is blank. End also clears CanSubmit, so a
        // repeated Submit stops here instead of scoring twice.
        if (!CanSubmit)
        {
            inputField.Focus();
            return;
        }

        // Without an answer the expected text is empty, which submitted text can't equal because
        // CanSubmit demands a non-blank character.
        var expected = element.Answer?.Value.Trim() ?? "";
        // " paris " matches "Paris", but blanks inside count: "New  York" with two is wrong for
        // "New York".
        IsRight = inputField.Text.Trim().Equals(expected, StringComparison.OrdinalIgnoreCase);
        Correction = IsRight ? null : expected;
        AnswerScoring.Score(
            element,
            null,
            IsRight,
            EventLocation.Screen(inputField.Get<LayoutRect>()),
            element.ResourceId
        );
        End(element, IsRight ? 100 : 0, isForceQuit: false);
    }

    protected override void OnAwake()
    {
        inputField.TextChanged.AddListener(typed => CanSubmit = !string.IsNullOrWhiteSpace(typed));
        inputField.Submitted.AddListener(_ => Submit());
    }

    protected override void OnPopulate(UserInputMinigameElement element)
    {
        questionView.Populate(element.Question);
        (IsRight, Correction) = (false, null);
        inputField.Text = "";
        inputField.IsInteractable = true;
    }

    protected override void OnBecameShown()
    {
        if (CurrentElement is not null)
            inputField.Focus();
    }

    protected override void ForceQuit()
    {
        // Quitting reports 0 per cent but, unlike Submit, makes no AnswerScoring call.
        if (CurrentElement is { } element)
            End(element, 0, isForceQuit: true);
    }

    private void End(UserInputMinigameElement element, float correctPercent, bool isForceQuit)
    {
        // Input is locked before the result goes out, so code that reacts to it finds the panel
        // closed.
        CanSubmit = inputField.IsInteractable = false;
        OnResultReady(
            new MinigameElementResult<UserInputMinigameElement>(this, element, correctPercent, isForceQuit)
        );
    }
}
