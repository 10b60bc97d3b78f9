/*
 * Builds the screen that shows a downloader's status while it works. The DataDownloader created
 * here is both the text's source and a component of the screen, so building the screen also puts
 * the downloader into the scene.
 */
using _Zembl.Scripts;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Opening;

/// <summary>The moment between the disclaimer and the menu, and the scene's <see cref="DataDownloader"/>.</summary>
internal static class DataDownloadScreen
{
    public static SceneObject Build()
    {
        // The first text is set before the label binds, so the screen opens with a message.
        var model = new DataDownloader { StatusText = Core.Texts.Get("data_download_scenes") };
        return Ui.Screen(
            nameof(DataDownloadScreen),
            ScreenOrder.Loading,
            model,
            Ui.Backdrop(
                    UiColors.Plum,
                    Ui.Emblem(Icons.Cup, UiColors.Honey, Sizes.HeroIcon),
                    Ui.Label(TextStyle.Heading.OnDark).BindText(model, nameof(model.StatusText))
                )
                .AsPanel(PanelNames.DataDownload, seconds: PanelModifiers.SlowFade)
        );
    }
}
