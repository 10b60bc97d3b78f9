using Engine.Platform;
using Engine.UI.Controls;

namespace Core.Gui.Components;

/// <summary>Quits the game when its button is clicked.</summary>
public sealed class ApplicationQuitButton : Component
{
    [Stored]
    public Button? button;

    public Button Button => button ??= GetOrAdd<Button>();

    public void QuitApplication() => Application.Quit();

    protected override void WhenEnabled() => Button.Clicked.AddListener(QuitApplication);

    protected override void WhenDisabled() => Button.Clicked.RemoveListener(QuitApplication);
}
