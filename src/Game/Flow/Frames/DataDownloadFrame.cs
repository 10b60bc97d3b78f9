using Core;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.StoryboardModule;
using Core.Utilities;
using Engine.Platform;
using Engine.Promises;
using Game.Flow;
using Game.Screens;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>Covers the loading of an optional additive scene, and then opens the main menu.</summary>
public sealed class DataDownloadFrame : StoryboardFrame
{
    private const float PauseBeforeMenu = 1;

    [Stored]
    public bool loadAdditiveScene = true;

    /// <summary>It loads after the cards have been made, so it must hold no frames.</summary>
    [Stored]
    public string additiveScene = "";

    public override void Enter()
    {
        Application.ScreenSleep = ScreenSleep.Never;
        Fader.Instance.FadeOutImmediate();
        PanelSupervisor
            .ShowPanel(PanelNames.DataDownload)
            .Then(LoadScenes)
            .Then(() => PanelSupervisor.HidePanel(PanelNames.DataDownload))
            .Then(() => Execute.Promise.Wait(PauseBeforeMenu))
            .Then(() => Storyboard.Instance.ChangeFrame(FrameNames.MainMenu));
    }

    public override void Exit() => Application.ScreenSleep = ScreenSleep.SystemSetting;

    private Promise LoadScenes()
    {
        DataDownloader.Instance.StatusText = Texts.Get("data_download_scenes");
        return loadAdditiveScene
            ? SceneLoader.Load(additiveScene, SceneLoadMode.Additive)
            : Promise.Resolved();
    }
}
