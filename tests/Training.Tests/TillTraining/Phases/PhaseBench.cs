using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Audio;
using Core.Events;
using Core.Events.Notifications;
using Core.Interaction;
using Core.Scoring;
using Core.Utilities;
using Engine.Audio;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Game.Scenes.Rigs;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Kit.Theming;
using Game.Screens.TillTraining;
using Training.Scenarios;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining.Phases;

/// <summary>
/// A recorded screen of four buttons in a row, "a" to "d", laid over the whole window with a view on each, and the
/// phases of one step run on it as the step's play control runs them. It keeps the scores and floating texts published.
/// </summary>
internal sealed class PhaseBench : IDisposable
{
    public const string Step = "counter";

    public readonly TestHost Host;
    public readonly List<ScoreEventMessage> Scores = [];
    public readonly List<FloatyScoreNotification> Floaties = [];
    public readonly AppTrainingPlayControl Player;

    private readonly Action<ScoreEventMessage> onScore;
    private readonly Action<FloatyScoreNotification> onFloaty;

    /// <param name="courseFiles">Gives the bench a practice server that serves these course files, and waits for its list.</param>
    public PhaseBench(string phases, Action<TestServer>? courseFiles = null)
    {
        Host = courseFiles is null
            ? TestHost.WithFramework()
            : TestHost.Online(practice: new() { BeforeStart = courseFiles });
        if (courseFiles is not null)
            Host.RunUntil(() => VersionHandler.HasFetchedVersions);
        SampleCourse.LoadTexts();
        var text = Document(
            $"""
            <ApplicationSystem><ResourceId>till</ResourceId>
              <Images><ApplicationImage><ResourceId>screen</ResourceId><ImageVersionName>TillScreen</ImageVersionName>
                <Controls>{Button("a", 0.05f, 0.8f)}{Button("b", 0.3f, 0.55f)}{Button(
                "c",
                0.55f,
                0.3f
            )}{Button("d", 0.8f, 0.05f)}</Controls>
              </ApplicationImage></Images>
              <Processes>{Process("serve", ApplicationScript.Step(Step, phases, image: "screen"))}</Processes>
            </ApplicationSystem>
            """
        );
        var system = ApplicationSystemsReader.Read(text)![0];
        StepModel = system.Processes[0].Steps[0];
        var image = ApplicationSystemUtilities.GetApplicationImage(system, "screen")!;

        var sound = SoundRig.Build();
        sound.Require<AudioClipCatalog>().audioAssetCollections.Add(HintSounds());
        var surface = new SceneObject("Step", new LayoutRect().Stretch());
        surface.Add(new Image { Color = UiColors.Sand });
        Player = surface.Add(new AppTrainingPlayControl { CurrentStep = StepModel });
        foreach (var control in image.Controls)
            surface.AddChild(ViewOf(control));

        EventSystem.Create();
        Stage.ActiveScene.Add(
            GameTheme.Build(),
            sound,
            CelebrationRig.Build(),
            CelebrationRig.BuildStars(),
            MouseHintScreen.Build(),
            Ui.Screen("Recorded", ScreenOrder.Menu, surface)
        );
        EventBus.Subscribe(onScore = Scores.Add);
        EventBus.Subscribe(onFloaty = Floaties.Add);
        Host.Step();
        var run = ScenarioSupervisor.Instance;
        run.OnCorrectClicked.AddListener(() => Answers.Add(true));
        run.OnIncorrectClicked.AddListener(() => Answers.Add(false));
    }

    /// <summary>The answers that reached the running scenario, right or wrong, in order.</summary>
    public List<bool> Answers { get; } = [];

    public ApplicationProcessStep StepModel { get; }

    public ApplicationProcessStepPhaseBaseBehaviour? Running => Player.CurrentPhaseBehaviour;

    /// <summary>The points of every score event so far.</summary>
    public List<int> Points => Scores.ConvertAll(score => score.Score);

    public AppTrainingImageElementControl View(string id) =>
        Player.FindControl(id)!.Require<AppTrainingImageElementControl>();

    /// <summary>Makes the behaviour of the phase as the play control does, starts it, and lets a frame pass.</summary>
    public T Start<T>(int phase = 0)
        where T : ApplicationProcessStepPhaseBaseBehaviour, new()
    {
        Running?.Destroy();
        var behaviour = Player.SceneObject.Add(new T());
        behaviour.Initialize(StepModel.Phases[phase], Player);
        Player.CurrentPhaseBehaviour = behaviour;
        behaviour.Run();
        Host.Step();
        return behaviour;
    }

    public void Click(string id, MouseButton button = MouseButton.Left) => Host.Click(View(id), button);

    /// <summary>A point of the step picture beside every control.</summary>
    public void ClickBeside() => Host.Click(new Vector2(Display.Width / 2f, Display.Height / 4f));

    /// <summary>Presses the keys, waits until any key check is over, and lets the keys go.</summary>
    public void Press(params Key[] keys)
    {
        Host.Press(keys);
        Host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 2);
    }

    public void Dispose()
    {
        EventBus.Unsubscribe(onScore);
        EventBus.Unsubscribe(onFloaty);
        Host.Dispose();
    }

    private SceneObject ViewOf(ApplicationControlBase control)
    {
        var rect = control.Rect!;
        var view = new SceneObject(
            control.ResourceId,
            new LayoutRect
            {
                AnchorMin = new(rect.Left, rect.Bottom),
                AnchorMax = new(1 - rect.Right, 1 - rect.Top),
            }
        );
        var iec = view.Add(new AppTrainingImageElementControl());
        iec.Setup(control, UiColors.Right);
        iec.Clicked.AddListener(click => Running?.ClickButton(click));
        return view;
    }

    private static AudioCollectionAsset HintSounds() =>
        new()
        {
            clipEntries =
            [
                new AudioClipEntry(
                    new AudioClip(AppTrainingImageElementControl.HintClipName, new Waveform([0, 0], 1, 8000))
                ),
            ],
        };
}
