using Core;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.UI.Graphics;
using Game.Screens.Entry.Behaviours;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>Asks before the course's pictures and voices are fetched, and shows how far that has come.</summary>
internal static class PreDownloadScreen
{
    // The course is a hundred small files: at the usual pace, nearly all of the wait would be idling.
    private const float SlotSeconds = 0.05f;

    public static SceneObject Build()
    {
        var model = new VersionedResourceCache { freeSlotSeconds = SlotSeconds };
        var question = Lobby.Page(
            VersionedResourceCache.ConfirmPanel,
            Ui.Row(Ui.Emblem(Icons.Box, UiColors.Honey)),
            Ui.Label(TextStyle.Title, "predownload.title"),
            Ui.Label(TextStyle.Body.In(UiColors.Muted), "predownload.text"),
            Ui.Button(ButtonStyle.Primary, "predownload.confirm", Icons.ArrowDown)
                .With(new AutoFocus())
                .OnEnter()
                .OnClick(model.OnDownloadButtonClick),
            Lobby.Quit()
        );
        var progress = Lobby.Page(
            VersionedResourceCache.ProgressPanel,
            Ui.Row(
                Ui.Label(TextStyle.Title, "predownload.progress"),
                Ui.Spacer(),
                Ui.Label(TextStyle.Strong.OneLine.In(UiColors.Muted))
                    .BindText(model, nameof(model.StatusText))
            ),
            Ui.ProgressBar().BindFill(model, nameof(model.FillAmount))
        );

        // No fade, and the text at once: it has a single frame, which then stands for as long as the shop takes to load.
        var opening = Lobby.Page(
            VersionedResourceCache.StartSimPanel,
            Ui.Row(Ui.Emblem(Icons.Cup, UiColors.Honey)),
            Ui.Label(TextStyle.Title).WithText(Texts.Get("predownload.opening"))
        );
        var panel = opening.Require<FullscreenPanel>();
        (panel.useTransitionFade, panel.transitionDuration) = (false, 0);
        panel.Events.OnShowStart.AddStored(() => question.IsActive = progress.IsActive = false);

        return Ui.Screen(
            "PreDownload",
            ScreenOrder.Menu,
            new Image { Color = UiColors.Plum },
            Lobby.Frame(
                Lobby.Logo().With(new CachedLogo()),
                Lobby
                    .Picture()
                    .BindPicture(model, nameof(model.BackgroundTexture))
                    .BindColor(model, nameof(model.BackgroundTextureColor)),
                footer: null,
                Lobby.Status("login.loading"),
                question,
                progress,
                opening
            ),
            Ui.Node("Cache", model)
        );
    }
}
