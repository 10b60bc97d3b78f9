using Core;
using Engine.UI.Canvases;
using Engine.UI.Texts;

/// <summary>A retry dialog for a lost connection. It keeps its parent object alive across scene loads.</summary>
public sealed class ConectivityErrorPanel : Component
{
    private static ConectivityErrorPanel? instance;

    [Stored]
    public required TextGraphic message;

    private Action? retry;

    static ConectivityErrorPanel() => ProcessState.OnReset(() => instance = null);

    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    public static void ShowRetryDialog(string messageToken, Action? retryOperation)
    {
        if (!instance.IsAlive())
        {
            PlatformLog.Error($"There is no {nameof(ConectivityErrorPanel)} to show '{messageToken}' on.");
            return;
        }
        instance.message.Content = Texts.Get(messageToken);
        instance.retry = retryOperation;
        instance.SetShown(true);
    }

    public void Retry()
    {
        // Hidden first: an operation that fails at once shows the dialog again.
        SetShown(false);
        retry?.Invoke();
    }

    protected override void WhenCreated()
    {
        instance = this;
        SetShown(false);
        Stage.KeepAcrossScenes(this);
    }

    private void SetShown(bool isShown) =>
        (Group.Alpha, Group.BlocksHits, Group.IsInteractable) = (isShown ? 1 : 0, isShown, isShown);
}
