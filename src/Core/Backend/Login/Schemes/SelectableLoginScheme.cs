using Core.Events;
using Core.Localization;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Backend.Login;

/// <summary>One way to sign in, as an entry of the choice.</summary>
public sealed class SelectableLoginScheme : ObservableBehaviour, IClickHandler, ISubmitHandler
{
    [Stored]
    public LoginFlow.Type schemeType;

    [Stored]
    public SpriteObservable icon = new();

    [Stored]
    public LocalizedTextObservable displayName = new();

    private readonly BoolObservable isSelected = new();
    private readonly InterfacedEngineEvent<SelectableLoginScheme> selected = new();

    public LoginFlow.Type SchemeType => schemeType;
    public IEngineEvent<SelectableLoginScheme> Selected => selected;

    [ObservableProperty]
    public Sprite? Icon
    {
        get => icon;
        set => icon.Set(this, value, nameof(Icon));
    }

    /// <summary>Set to a token, and read as its text.</summary>
    [ObservableProperty]
    public string DisplayName
    {
        get => displayName;
        set => displayName.Set(this, value, nameof(DisplayName));
    }

    [ObservableProperty]
    public bool IsSelected
    {
        get => isSelected;
        set => isSelected.Set(this, value, nameof(IsSelected));
    }

    public void Initialize()
    {
        selected.RemoveAllListeners();
        IsSelected = false;
        // The texts may have arrived after the view first read the name.
        NotifyPropertyChanged(nameof(DisplayName));
    }

    public void WhenClicked(PointerData pointer) => WhenSubmitted();

    public void WhenSubmitted()
    {
        if (IsSelected)
            return;
        IsSelected = true;
        selected.Invoke(this);
    }
}
