using Engine.Platform;
using Engine.UI.Texts;

namespace Core.Deeplinks.Samples;

/// <summary>Shows the address that the game was opened with, and then each deep link.</summary>
public sealed class DeeplinkViewModel : Component
{
    [Stored]
    public required Text absoluteUrlTextComponent;

    protected override void WhenCreated()
    {
        absoluteUrlTextComponent.Content = Application.LaunchUrl;
        Application.DeepLinkOpened += Show;
    }

    protected override void WhenDestroyed() => Application.DeepLinkOpened -= Show;

    private void Show(string link) => absoluteUrlTextComponent.Content = $"[{link}]";
}
