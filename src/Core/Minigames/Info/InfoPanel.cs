/*
 * Shows one card and ends it with 100 per cent when acknowledged, or 0 when force-quit. Populating
 * waits for the card's media, then raises CanAcknowledgeInfo, which enables the command. End
 * lowers it again before reporting the result.
 */
using Core.PropertyBindingSystem;

namespace Core.Minigames;

/// <summary>Shows an information card, which can be acknowledged once its picture is there.</summary>
public class InfoPanel : MinigameHandlerPanel<InfoMinigameElement>
{
    [Stored]
    public required MediaElementView infoView;

    [Stored]
    public BoolObservable canAcknowledgeInfo = new();

    [ObservableProperty]
    public bool CanAcknowledgeInfo
    {
        get => canAcknowledgeInfo;
        set => canAcknowledgeInfo.Set(this, value, nameof(CanAcknowledgeInfo));
    }

    public ICommand AcknowledgeInfoCommand =>
        field ??= new ButtonCommand(AcknowledgeInfo, CheckCanAcknowledgeInfo).RaiseOnChanged(
            canAcknowledgeInfo
        );

    public void AcknowledgeInfo() => End(100, isForceQuit: false);

    public bool CheckCanAcknowledgeInfo() => CanAcknowledgeInfo;

    /// <summary>
    /// A missing picture also resolves the promise, so it does not lock the card. The comparison
    /// ignores a late arrival for an earlier element, and the |= keeps it from taking back a
    /// permission already given.
    /// </summary>
    protected override void OnPopulate(InfoMinigameElement element) =>
        infoView.PopulateWith(element.Info).Done(() => CanAcknowledgeInfo |= CurrentElement == element);

    protected override void ForceQuit() => End(0, isForceQuit: true);

    private void End(float correctPercent, bool isForceQuit)
    {
        CanAcknowledgeInfo = false;
        if (CurrentElement is { } element)
            OnResultReady(new InfoResult(this, element, correctPercent, isForceQuit));
    }
}
