/*
 * Asks the user a yes or no question and delivers the answer as a promise. GetChoice stores a new
 * promise and shows the panel; Accept and Reject, directly or through their commands, both end in
 * Choose, which clears the stored promise, hides the panel and resolves it.
 */
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Promises;

namespace Core.Gui.Panels;

/// <summary>The yes/no dialog. It asks one question at a time.</summary>
public class AcceptRejectPanel : ObservablePanel
{
    [Stored]
    public StringObservable title = new();

    [Stored]
    public StringObservable question = new();

    [Stored]
    public StringObservable acceptButtonText = new();

    [Stored]
    public StringObservable rejectButtonText = new();

    /// <summary>
    /// Null while no question is waiting for an answer.
    /// </summary>
    private Promise<bool>? promptResultPromise;

    [ObservableProperty]
    public string? Title
    {
        get => title;
        set => title.Set(this, value, nameof(Title));
    }

    [ObservableProperty]
    public string? Question
    {
        get => question;
        set => question.Set(this, value, nameof(Question));
    }

    [ObservableProperty]
    public string? AcceptButtonText
    {
        get => acceptButtonText;
        set => acceptButtonText.Set(this, value, nameof(AcceptButtonText));
    }

    [ObservableProperty]
    public string? RejectButtonText
    {
        get => rejectButtonText;
        set => rejectButtonText.Set(this, value, nameof(RejectButtonText));
    }

    public ICommand AcceptCommand => field ??= new ButtonCommand(Accept, CanAccept);

    public ICommand RejectCommand => field ??= new ButtonCommand(Reject, CanReject);

    /// <summary>Shows the dialog. The answer arrives when it has gone again.</summary>
    public Promise<bool> GetChoice()
    {
        // Stored before Show, so that an answer given while the panel is still appearing finds its
        // promise.
        var prompt = promptResultPromise = new Promise<bool>();
        Show();
        return prompt;
    }

    public void Accept() => Choose(true);

    public void Reject() => Choose(false);

    public bool CanAccept() => true;

    public bool CanReject() => true;

    private void Choose(bool choice)
    {
        // An answer without an open question, or to a promise settled elsewhere, is ignored and
        // does not even hide the panel.
        if (promptResultPromise is not { IsPending: true } prompt)
            return;
        // Taken now, so that a second answer during the hide finds nothing to answer.
        promptResultPromise = null;
        if (Supervised is { } panel)
        {
            // Resolves the local copy, since the field is already null and may hold the next
            // question's promise by the time the hide ends.
            panel.HideP().Done(() => prompt.Resolve(choice));
            return;
        }
        // Without a supervised panel there is no hide to wait for, so the answer follows at once.
        Hide();
        prompt.Resolve(choice);
    }
}
