using Core.Gui;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Overlays;

/// <summary>The scene's <see cref="Fader"/>: a plum cover with a message in its middle.</summary>
public static class FadeScreen
{
    /// <summary>The scene starts covered. With <paramref name="fadesInByItself"/> off it stays so until someone fades in.</summary>
    public static SceneObject Build(bool fadesInByItself = true)
    {
        var cover = new Image { Color = UiColors.Plum, TakesHits = false };
        var message = Ui.Label(TextStyle.Title.OnDark).Centered().Fill(Space.Huge);

        // The group fades the message only: an immediate fade sets the cover's alpha and leaves the group's.
        var group = message.Add(new CanvasGroup());
        return Ui.Screen(
            nameof(Fader),
            ScreenOrder.Fade,
            Ui.Layer(cover),
            message,
            new Fader
            {
                fadeImage = cover,
                fadeText = message.Require<Text>(),
                canvasGroup = group,
                fadeInOnAwake = fadesInByItself,
            }
        );
    }
}
