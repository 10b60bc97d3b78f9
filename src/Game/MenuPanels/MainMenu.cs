using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;

namespace _Zembl.Scripts.UI;

/// <summary>The carousel of the menu's screens and the buttons that turn it.</summary>
public sealed class MainMenu : Lowlander<MainMenu>
{
    [Stored]
    public required FullscreenPanelSlideshow carousel;

    [Stored]
    public required SelectableButtonGroup menuButtonGroup;

    [Stored]
    public SceneObject? freeRoamObject;

    [Stored]
    public bool allowFreeRoam;

    private readonly SpriteObservable companyLogo = new();

    [ObservableProperty]
    public Sprite? CompanyLogo
    {
        get => companyLogo;
        set => companyLogo.Set(this, value, nameof(CompanyLogo));
    }

    /// <summary>Selects the button of that name, as soon as the carousel runs.</summary>
    public static void ShowScreen(string screen)
    {
        var menu = Self;
        Execute.OnCondition(() => menu.carousel.IsStarted, () => menu.menuButtonGroup.SelectButton(screen));
    }

    protected override void OnStart() => freeRoamObject?.SetActive(allowFreeRoam);
}
