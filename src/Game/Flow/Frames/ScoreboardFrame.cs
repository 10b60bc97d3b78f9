using _Zembl.Scripts.UI;
using Core;
using Core.Audio;
using Core.Events;
using Core.Extension;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.StoryboardModule;
using Core.Utilities;
using Engine.UI.Controls;
using Game.Flow;
using Game.Screens;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>Tells how a module went, after a badge for five stars, and leads on to a replay or the main menu.</summary>
public sealed class ScoreboardFrame : StoryboardFrame
{
    private const int AllStars = 5;
    private const float BadgeSeconds = 5;

    [Stored]
    public required Button continueButton;

    [Stored]
    public required Button replayButton;

    [Stored]
    public string header = "";

    /// <summary>
    /// With <see cref="low"/>, <see cref="good"/>, <see cref="best"/> and <see cref="slipped"/>: the ends of the summary
    /// tokens.
    /// </summary>
    [Stored]
    public string bad = "";

    [Stored]
    public string low = "";

    [Stored]
    public string good = "";

    [Stored]
    public string best = "";

    /// <summary>The end of the summary's token for a run of many stars that its module says went wrong.</summary>
    [Stored]
    public string slipped = "";

    /// <summary>The token of the badge's text.</summary>
    [Stored]
    public string starChampion = "";

    /// <summary>The clip that plays when the content appears.</summary>
    [Stored]
    public string show = "";

    static ScoreboardFrame() => ProcessState.OnReset(() => SummaryPrefix = "");

    /// <summary>The first part of the summary's token, set by the module that is being played.</summary>
    public static string SummaryPrefix { get; set; } = "";

    public override void Enter()
    {
        base.Enter();
        continueButton.Clicked.Subscribe(OnContinueButton);
        replayButton.Clicked.Subscribe(OnReplayButton);
        replayButton.SceneObject.SetActive(Storyboard.Instance.PreviousFrame is BehaviourModuleFrame);
        PanelSupervisor
            .GetPanel(PanelNames.ScoreScreen)
            ?.SceneObject.GetAllInChildren<StreakBonusViewMimic>(includeInactive: true)
            .ForEach(mimic => mimic.UpdateData());

        var stars = ScoreEventReceiver.CurrentStars;
        var module = Storyboard.Instance.PreviousFrame as BehaviourModuleFrame;
        var hasSlipped = module?.HasSlipped == true;
        var (title, summary) = (Texts.Get(header), SummaryFor(stars, hasSlipped));
        if (module is { RunReport: { Length: > 0 } report })
            summary = $"{summary}\n\n{report}";
        // The badge would praise a run that the verdict cannot call good.
        if (stars < AllStars || hasSlipped)
        {
            ShowContent(title, summary);
            return;
        }
        MegaBling.Instance.Show(Texts.Get(starChampion));
        Execute.Delayed(BadgeSeconds, () => ShowContent(title, summary));
    }

    public override void Exit()
    {
        base.Exit();
        RemoveButtonActions();
        FlowSteps.HideAtOnce(PanelNames.ScoreScreen, PanelNames.ScoreBar);
        // Only a scene that shows wiki articles has these.
        FlowSteps.HideAtOnce(
            Array.FindAll(
                [PanelNames.KnowledgeBackground, PanelNames.KnowledgeForeground],
                PanelSupervisor.PanelExists
            )
        );
    }

    public void ShowContent(string title, string body)
    {
        AudioManager.Instance.PlayClipByName(show);
        FlowSteps.MoveScoreBar(FlowSteps.ScoreBarPlace.Scoreboard);
        EventBus.Publish(new PanelMessage(PanelNames.ScoreScreen, 0) { Title = title, Body = body });
        PanelSupervisor.ShowPanel(PanelNames.ScoreScreen);
    }

    public void OnContinueButton()
    {
        RemoveButtonActions();
        Fader.Instance.SetFadeColor(Color.Black);
        Fader
            .Instance.FadeOutAsPromise()
            .Then(() =>
            {
                Storyboard.Instance.ChangeFrame(FrameNames.MainMenu);
                GameManager.CheckForSurveySpawn();
            });
    }

    public void OnReplayButton()
    {
        RemoveButtonActions();
        Storyboard.Instance.PreviousFrame?.StartMe();
    }

    protected override void WhenDestroyed() => RemoveButtonActions();

    private string SummaryFor(int stars, bool hasSlipped)
    {
        var part = stars switch
        {
            <= 1 => bad,
            <= 3 => low,
            _ when hasSlipped => slipped,
            < AllStars => good,
            _ => best,
        };
        return Texts.Get($"{SummaryPrefix}_{part}");
    }

    private void RemoveButtonActions()
    {
        continueButton.Clicked.RemoveListener(OnContinueButton);
        replayButton.Clicked.RemoveListener(OnReplayButton);
    }
}
