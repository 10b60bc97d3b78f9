using Core.Events;
using Core.Extension;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Gui.Components;

/// <summary>A list entry that stands for a value and turns clicks into selection. Its object needs a canvas group.</summary>
public class SelectableListAlternative<TData>
    : SelectableListAlternative,
        IHoverHandler,
        IClickHandler,
        IPressHandler,
        IInitializable
{
    [Stored]
    public InterfacedEngineEvent<SelectableListAlternative<TData>> onSelected = new();

    [Stored]
    public InterfacedEngineEvent<SelectableListAlternative<TData>> onDeselected = new();

    [Stored]
    public BoolObservable isInteractable = new(true);

    [Stored]
    public BoolObservable isResponsive = new(true);

    [Stored]
    public BoolObservable isSelected = new();

    [Stored]
    public BoolObservable isIndicatorVisible = new();

    [Stored]
    public ColorObservable indicatorColor = new(Color.White);

    [Stored]
    public StringObservable textContent = new("Alternative Content");

    [Stored]
    public ColorObservable indicatorTextColor = new(Color.Black);

    [Stored]
    public SelectableAlternativeEvents events = new();

    [Stored]
    public BoolObservable isToggle = new();

    [Stored]
    public bool indicatorHover = true;

    [Stored]
    public bool isUnresponsiveWhileSelected = true;

    [Stored]
    public bool isIndicatorVisibleWhileUninteractable;

    public bool IndicatorHover
    {
        get => indicatorHover;
        set => indicatorHover = value;
    }

    public IEngineEvent<SelectableListAlternative<TData>> OnSelected => onSelected;

    public IEngineEvent<SelectableListAlternative<TData>> OnDeselected => onDeselected;

    public CanvasGroup CanvasGroup => field ??= Require<CanvasGroup>();

    [field: Stored]
    public TData Data
    {
        get;
        set
        {
            if (EqualityComparer<TData>.Default.Equals(field, value))
                return;
            field = value;
            OnDataSet();
        }
    } = default!; // The list fills it before anyone else sees the item.

    [ObservableProperty]
    public bool IsSelected
    {
        get => isSelected;
        set
        {
            IsIndicatorVisible = value;
            if (!isSelected.Set(this, value, nameof(IsSelected)))
                return;
            if (value && isUnresponsiveWhileSelected)
                IsResponsive = false;
            (value ? events.OnSelected : events.OnDeselected).Invoke();
            (value ? onSelected : onDeselected).Invoke(this);
        }
    }

    [ObservableProperty]
    public bool IsInteractable
    {
        get => isInteractable;
        set
        {
            if (!isInteractable.Set(this, value, nameof(IsInteractable)))
                return;
            Get<Selectable>()?.IsInteractable = value;
            CanvasGroup.IsInteractable = value;
            if (!value)
                IsIndicatorVisible = isIndicatorVisibleWhileUninteractable;
            else if (IsSelected)
                IsIndicatorVisible = true;
        }
    }

    /// <summary>Whether it catches the pointer and reacts to it. Deselecting does not switch it back on.</summary>
    [ObservableProperty]
    public bool IsResponsive
    {
        get => isResponsive;
        set
        {
            if (isResponsive.Set(this, value, nameof(IsResponsive)))
                CanvasGroup.BlocksHits = value;
        }
    }

    [ObservableProperty]
    public bool IsIndicatorVisible
    {
        get => isIndicatorVisible;
        set
        {
            if (isIndicatorVisible.Set(this, value, nameof(IsIndicatorVisible)))
                LogVerbose("IsIndicatorVisible:True");
        }
    }

    [ObservableProperty]
    public bool IsToggle
    {
        get => isToggle;
        set => isToggle.Set(this, value, nameof(IsToggle));
    }

    [ObservableProperty]
    public Color IndicatorColor
    {
        get => indicatorColor;
        set => indicatorColor.Set(this, value, nameof(IndicatorColor));
    }

    [ObservableProperty]
    public Color IndicatorTextColor
    {
        get => indicatorTextColor;
        set => indicatorTextColor.Set(this, value, nameof(IndicatorTextColor));
    }

    [ObservableProperty]
    public string? TextContent
    {
        get => textContent;
        set => textContent.Set(this, value, nameof(TextContent));
    }

    private bool ShowsHover => IsResponsive && !IsSelected && indicatorHover;

    public virtual void WhenPointerEntered(PointerData pointer)
    {
        if (ShowsHover)
            IsIndicatorVisible = true;
    }

    public virtual void WhenPointerExited(PointerData pointer)
    {
        if (ShowsHover)
            IsIndicatorVisible = false;
    }

    /// <summary>Returns the item to its starting state, as it leaves or enters its pool.</summary>
    public virtual void Initialize()
    {
        events.OnSelected.RemoveAllListeners();
        events.OnDeselected.RemoveAllListeners();
        OnInitialize();
    }

    public virtual void WhenClicked(PointerData pointer)
    {
        // A button beside it hears the same click and passes it on: taken twice, it would answer what came next.
        if (IsInteractable && Get<Button>() is null)
            ClickHandler();
    }

    public virtual void WhenPressed(PointerData pointer) { }

    public virtual void WhenReleased(PointerData pointer) { }

    public void ClickHandler()
    {
        LogVerbose("ClickHandler()");
        if (IsResponsive && (IsToggle || !IsSelected))
            IsSelected = !IsSelected;
    }

    protected virtual void OnDataSet() { }

    protected virtual void OnInitialize()
    {
        IsSelected = false;
        IsInteractable = true;
        IsResponsive = true;
    }

    protected virtual void OnAwake() { }

    protected override void WhenCreated()
    {
        Get<Selectable>()?.Navigation = NavigationMode.None;
        Get<Button>()?.Clicked.Subscribe(ClickHandler);
        OnAwake();
    }

    private void LogVerbose(string line)
    {
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(line, this);
    }
}
