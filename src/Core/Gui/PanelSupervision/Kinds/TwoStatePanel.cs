/*
 * Supplies the two looks that ReversiblePanel moves between. LiveStart and LiveEnd decide on each
 * read whether a look comes from a referenced rectangle or from stored data, and the other methods
 * build on that choice. At rest, EachLateFrame copies changes of the referenced rectangle onto the
 * panel; during a transition the tweens built by Animate have it to themselves. OnInitialize puts
 * the panel into its hidden look before the first show.
 */
using Core.Extension;
using Core.Gui.Animation;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;

namespace Core.Gui.PanelSupervision;

/// <summary>Moves between a hidden (start) and a shown (end) look, each a stored snapshot or taken from another rectangle.</summary>
public sealed class TwoStatePanel : ReversiblePanel
{
    [Stored]
    public bool useSyncStart;

    [Stored]
    public UiRectData startRectData = new();

    [Stored]
    public bool useSyncEnd;

    [Stored]
    public UiRectData endRectData = new();

    [Stored]
    public LayoutRect? startUiRectReference;

    [Stored]
    public LayoutRect? endUiRectReference;

    /// <summary>
    /// Scratch for SyncTo, which may run in every late frame; the public getters create new data
    /// instead.
    /// </summary>
    private readonly UiRectData followed = new();

    public bool UseSyncStart
    {
        get => useSyncStart;
        set => useSyncStart = value;
    }

    public bool UseSyncEnd
    {
        get => useSyncEnd;
        set => useSyncEnd = value;
    }

    public UiRectData StartRectData
    {
        // A living reference wins over the stored data, so while one is in use a value that is set
        // here does not come back from the getter.
        get => LiveStart is { } live ? UiRectData.Create(live) : startRectData;
        set => startRectData = value;
    }

    public UiRectData EndRectData
    {
        get => LiveEnd is { } live ? UiRectData.Create(live) : endRectData;
        set => endRectData = value;
    }

    public LayoutRect? StartUiRectTarget
    {
        get => startUiRectReference;
        set => startUiRectReference = value;
    }

    public LayoutRect? EndUiRectTarget
    {
        get => endUiRectReference;
        set => endUiRectReference = value;
    }

    /// <summary>
    /// Null means "use the stored look", whether syncing is off or the reference is unset or
    /// destroyed.
    /// </summary>
    private LayoutRect? LiveStart =>
        useSyncStart && startUiRectReference.IsAlive() ? startUiRectReference : null;

    private LayoutRect? LiveEnd => useSyncEnd && endUiRectReference.IsAlive() ? endUiRectReference : null;

    /// <summary>Takes both looks from the panel's rectangle as it stands, for an author to adjust.</summary>
    public void Reset() =>
        (startRectData, endRectData) = (UiRectData.Create(UiRect), UiRectData.Create(UiRect));

    public void SyncToStartRect() => SyncTo(LiveStart, startRectData, nameof(startUiRectReference));

    public void SyncToEndRect() => SyncTo(LiveEnd, endRectData, nameof(endUiRectReference));

    protected override void OnInitialize()
    {
        LogCall("Init");
        // A missing reference is only reported: the stored look stands in for it and the set-up
        // goes on. When both are missing, only the start is logged.
        if (useSyncStart && LiveStart is null)
            LogError("Start Rect reference is null!", this);
        else if (useSyncEnd && LiveEnd is null)
            LogError("End Rect reference is null!", this);
        InstantHide();
        UpdateTransitionState(TransitionState.Hidden);
    }

    protected override void EachLateFrame()
    {
        // HasChanged spares the work while the reference stands still. Neither branch runs during
        // a transition, so the copy cannot fight the tweens.
        if (State == TransitionState.Hidden && LiveStart is { HasChanged: true })
            SyncToStartRect();
        else if (State == TransitionState.Shown && LiveEnd is { HasChanged: true })
            SyncToEndRect();
    }

    /// <summary>
    /// Brings the panel to the current start look, so that the show sets out from there even if the
    /// rectangle was altered while hidden.
    /// </summary>
    private protected override void PrepareShow() => SyncToStartRect();

    private protected override void InstantShow()
    {
        var look = EndRectData;
        // AdoptAnchors handles the anchors with regard to the parent that the look was measured
        // in, which may not be the panel's own. Apply then has to leave them alone.
        AdoptAnchors(look, ParentOf(LiveEnd));
        UiRectData.Apply(look, UiRect, setAnchors: false);
        SetAlphaIfFading(1);
    }

    private protected override void InstantHide()
    {
        UiRectData.Apply(StartRectData, UiRect, setAnchors: true);
        SetAlphaIfFading(0);
    }

    private protected override void AnimateShow(
        TweenSequence transition,
        float duration,
        EaseFunction ease
    ) => Animate(transition, isShow: true, duration, ease);

    private protected override void AnimateHide(
        TweenSequence transition,
        float duration,
        EaseFunction ease
    ) => Animate(transition, isShow: false, duration, ease);

    private protected override void OnHideComplete(Action? onComplete)
    {
        // Deactivates before the base method tells the listeners. One of them may show the panel
        // again, and deactivating afterwards would switch that new show off.
        if (DeactivateOnHide)
            SceneObject.SetActive(false);
        base.OnHideComplete(onComplete);
    }

    private void Animate(TweenSequence transition, bool isShow, float duration, EaseFunction ease)
    {
        // The goal is read once, as the transition starts. Movement of the referenced rectangle
        // after that does not bend the tweens.
        var look = isShow ? EndRectData : StartRectData;
        AdoptAnchors(look, ParentOf(isShow ? LiveEnd : LiveStart));
        transition.Join(UiRect.TweenAnchoredPosition3D(look.AnchoredPosition3D, duration).Eased(ease));
        JoinShape(transition, look, duration, ease);
        // Joined, not appended, so the fade runs beside the movement for the same time.
        if (FadeSettings.UseTransitionFade)
            transition.Join(FadeSettings.CreateFade(CanvasGroup, isShow, duration).Eased(ease));
    }

    /// <summary>
    /// Falls back to the panel's own parent when nothing is followed or the followed rectangle has
    /// no parent. Null is left for a parent that is not a LayoutRect.
    /// </summary>
    private LayoutRect? ParentOf(LayoutRect? live) =>
        live?.Parent is { } parent ? parent as LayoutRect : ParentUiRect;

    private void SyncTo(LayoutRect? live, UiRectData stored, string referenceName)
    {
        if (ParentOf(live) is not { } syncParent)
        {
            LogError($"{referenceName} parent is not a UiRect!");
            return;
        }

        var look = live is null ? stored : followed.Read(live);
        // Anchors are relative to a parent, so they are converted from the source's parent to the
        // panel's. The remaining values are copied as they are.
        look.TransformAnchors(syncParent, ParentUiRect, out var min, out var max);
        UiRect.AnchorMin = min;
        UiRect.AnchorMax = max;
        UiRect.Pivot = look.Pivot;
        UiRect.LocalRotation = look.LocalRotation;
        UiRect.SizeDelta = look.SizeDelta;
        UiRect.AnchoredPosition3D = look.AnchoredPosition3D;
    }
}
