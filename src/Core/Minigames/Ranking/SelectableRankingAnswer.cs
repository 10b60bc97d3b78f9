/*
 * Turns pointer drags on one answer into events and carries the state by which its list places and
 * judges it. A drag raises OnDragStarted, OnDragged and OnDragEnded in turn; RankingSelectionView
 * listens, moves the answer and calls SlideTo to settle it in a slot. While IsLocked is set, the
 * pointer raises none of them. Reveal shows the verdict, and OnInitialize takes it away again.
 */
using Core.Events;
using Core.Gui.Components;
using Core.Gui.Theme;
using Core.PropertyBindingSystem;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Minigames;

/// <summary>One answer of a ranking. It reports drags, and its list moves it.</summary>
public class SelectableRankingAnswer : SelectableListAlternative<CompetenceAnswer>, IDragHandler
{
    private readonly StringObservable text = new();
    private readonly StringObservable indexText = new();
    private readonly ColorObservable backgroundColor = new();
    /// <summary>
    /// The slide started last, kept so that a new slide or a drag can stop it.
    /// </summary>
    private Tween? slide;

    /// <summary>
    /// The zero-based slot where the player has the answer, set by the list; in play IndexText
    /// shows it plus one.
    /// </summary>
    public int Index { get; set; }
    /// <summary>
    /// The answer's place before the shuffle, which is the right one.
    /// </summary>
    public int CorrectIndex { get; set; }
    /// <summary>
    /// The list sets this on all other answers during a drag, so that only one moves at a time.
    /// </summary>
    public bool IsLocked { get; set; }
    /// <summary>
    /// Where the pointer wants the answer, in world space; the list reads it while it handles
    /// OnDragged.
    /// </summary>
    public Vector2 DesiredPosition { get; set; }

    public EngineObjectEvent OnDragStarted { get; } = new();
    public EngineObjectEvent OnDragged { get; } = new();
    public EngineObjectEvent OnDragEnded { get; } = new();

    public LayoutRect Rect => field ??= Require<LayoutRect>();

    [ObservableProperty]
    public string? Text
    {
        get => text;
        set => text.Set(this, value, nameof(Text));
    }

    [ObservableProperty]
    public string? IndexText
    {
        get => indexText;
        set => indexText.Set(this, value, nameof(IndexText));
    }

    [ObservableProperty]
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor.Set(this, value, nameof(BackgroundColor));
    }

    [ObservableProperty]
    public MediaElement? Media
    {
        get;
        set
        {
            if (field != value)
                NotifyPropertyChanged(nameof(Media), field = value);
        }
    }

    public void Reveal(bool correct)
    {
        IsIndicatorVisible = true;
        IndicatorColor = MinigameSettings.Current.ColorOf(correct);
        IndicatorTextColor = Color.White;
        // Ends a running scale tween at its final value, so that the punch does not start from a
        // half-shrunk answer.
        Transform.KillTweens(complete: true);
        Transform.PunchScale(new Vector3(0.1f, 0.1f, 0), 0.2f, 10, 1);
    }

    /// <summary>
    /// Puts the answer behind its siblings after the drop, as the list brought it to the front when
    /// the drag began.
    /// </summary>
    public void FinishedMoving() => Transform.MakeFirstSibling();

    // An answer is dragged, never picked.
    public override void WhenClicked(PointerData pointer) { }

    public virtual void WhenDragBegan(PointerData pointer)
    {
        if (IsLocked)
            return;
        // A slide still running would pull the answer away from the pointer.
        slide?.Kill();
        OnDragStarted.Invoke(this);
    }

    public virtual void WhenDragged(PointerData pointer)
    {
        if (IsLocked)
            return;
        DesiredPosition = Transform.Position.XY + pointer.Delta;
        OnDragged.Invoke(this);
    }

    public virtual void WhenDragEnded(PointerData pointer)
    {
        // When the list locks during a drag it ends that drag itself, so the later release of the
        // pointer stays silent.
        if (!IsLocked)
            OnDragEnded.Invoke(this);
    }

    /// <summary>Takes the place of any slide that is under way.</summary>
    internal Tween SlideTo(LayoutRect slot, float seconds)
    {
        slide?.Kill();
        return slide = Tween
            .To(
                () => Rect.AnchoredPosition,
                value => Rect.AnchoredPosition = value,
                slot.AnchoredPosition,
                seconds
            )
            .For(this);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        slide?.Kill();
        Transform.KillTweens();
        IsIndicatorVisible = false;
        IndicatorColor = ThemeAsset.Default?.DefaultColors.PrimaryColor.Value ?? Color.White;
        IndicatorTextColor = Color.Black;
    }
}
