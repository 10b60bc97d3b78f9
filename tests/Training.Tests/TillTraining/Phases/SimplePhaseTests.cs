/*
 * Starts one phase at a time in a PhaseBench and checks when it finishes and what it reports:
 * automatic, delay, custom event, milestone, popup and prompt phases, and how clicks beside the
 * controls are counted. Each test hands its fixture's XML to a bench, attaches its listeners,
 * starts the phase and then drives the host's clock, the manager's events or the mouse. Listeners
 * and settings have to be in place before Start, since several phases report or finish during that
 * call.
 */
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core;
using static Training.Tests.TillTraining.ApplicationScript;
using static Training.Tests.TillTraining.Phases.PhaseScript;

namespace Training.Tests.TillTraining.Phases;

public sealed class SimplePhaseTests
{
    /// <summary>
    /// Slashes part the action types, so "EnterText/Highlight" makes two actions on control a and
    /// the empty string makes none. "Highlight/Continue" shows that a single action that moves the
    /// step on is enough to keep the phase from finishing, even after one that does not.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("EnterText/Highlight", true)]
    [InlineData("Highlight/Continue", false)]
    [InlineData("ShowPopup", false)]
    public void AnAutomaticPhaseFinishesAtOnceUnlessAnActionMovesTheStepOn(string actions, bool finishes)
    {
        var list = string.Concat(
            actions.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(type => Action(type, "a"))
        );
        using var bench = new PhaseBench(
            $"<ApplicationProcessStepPhaseAuto><InitialActions>{list}</InitialActions></ApplicationProcessStepPhaseAuto>"
        );
        // The player's account of its phases is written at the verbose level only.
        Settings.Get<DeveloperSettings>().globalDebugLevelOverride = DebugLevel.Verbose;
        // The debug level has to be raised before this call: the phase runs within it, and the
        // line looked for below would otherwise not be written.
        var phase = bench.Start<ApplicationProcessStepPhaseAutoBehaviour>();

        Assert.Equal(finishes, phase.IsFinished);
        Assert.Equal(finishes, bench.Host.HasLogged("Next phase from Auto"));
    }

    [Fact]
    public void ATextEntryWithoutAValueLeavesTheTextAsItWas()
    {
        // Written by hand because Action would write an empty Value element, which is not the same
        // as having none.
        var withoutValue =
            "<ApplicationAction><ActionType>EnterText</ActionType><ControlResourceId>a</ControlResourceId></ApplicationAction>";
        using var bench = new PhaseBench(
            $"<ApplicationProcessStepPhaseAuto><InitialActions>{Action("EnterText", "a", "Oat")}{withoutValue}"
                + "</InitialActions></ApplicationProcessStepPhaseAuto>"
        );
        bench.Start<ApplicationProcessStepPhaseAutoBehaviour>();

        // The first action types Oat and the second has no text to type, so Oat must survive it,
        // with the gap reported in the log.
        Assert.Equal("Oat", bench.View("a").SceneObject.GetInChildren<Engine.UI.Texts.RichText>()?.Content);
        Assert.True(bench.Host.HasLogged("MISSING TEXT IN ENTER TEXT ACTION"));
    }

    [Fact]
    public void ADelayCountsGameTime()
    {
        using var bench = new PhaseBench(
            "<ApplicationProcessStepPhaseDelay><Duration>1.5</Duration></ApplicationProcessStepPhaseDelay>"
        );
        // At half speed the 1.5 seconds of the phase take 3 seconds of the host's time: 2.9
        // seconds make 1.45 of game time, just short of the end, and 0.2 more make 1.55, just past
        // it.
        Clock.Scale = 0.5f;
        var phase = bench.Start<ApplicationProcessStepPhaseDelayBehaviour>();

        bench.Host.Run(2.9f);
        Assert.False(phase.IsFinished);
        bench.Host.Run(0.2f);
        Assert.True(phase.IsFinished);
    }

    [Fact]
    public void ACustomEventPhaseWaitsForItsExactName()
    {
        using var bench = new PhaseBench(
            "<ApplicationProcessStepPhaseCustomEvent><EventName>DrawerOpened</EventName></ApplicationProcessStepPhaseCustomEvent>"
        );
        var manager = ApplicationTrainingManager.Instance;
        List<string> awaited = [];
        // Attached before the phase starts, since the phase announces the awaited name as it
        // starts.
        manager.OnWaitingForCustomEvent.AddListener(awaited.Add);
        var phase = bench.Start<ApplicationProcessStepPhaseCustomEventBehaviour>();
        Assert.Equal(["DrawerOpened"], awaited);

        // Differs from the awaited name in case alone, so it shows that the comparison is exact.
        manager.FireEvent("draweropened");
        Assert.False(phase.IsFinished);
        manager.FireEvent("DrawerOpened");
        Assert.True(phase.IsFinished);
        Assert.Null(phase.WaitingForCustomEvent);
    }

    [Fact]
    public void ACustomEventPhaseThatWasReplacedHearsNothing()
    {
        using var bench = new PhaseBench(
            "<ApplicationProcessStepPhaseCustomEvent><EventName>DrawerOpened</EventName></ApplicationProcessStepPhaseCustomEvent>"
                + Milestone("Till open")
        );
        var phase = bench.Start<ApplicationProcessStepPhaseCustomEventBehaviour>();
        // The second phase takes the place of the first, which must then be deaf to its own event,
        // though that event is spelt rightly.
        bench.Start<ApplicationProcessStepPhaseMilestoneBehaviour>(phase: 1);

        ApplicationTrainingManager.Instance.FireEvent("DrawerOpened");
        Assert.False(phase.IsFinished);
    }

    /// <summary>
    /// An empty text falls back to the phase's name, which the Milestone fixture sets to Begin.
    /// </summary>
    [Theory]
    [InlineData("Till open", "Till open")]
    [InlineData("", "Begin")]
    public void AMilestoneReportsItsTextOrItsNameAndFinishes(string text, string reported)
    {
        using var bench = new PhaseBench(Milestone(text));
        List<string> milestones = [];
        bench.Player.OnMilestone.AddListener(milestones.Add);

        var phase = bench.Start<ApplicationProcessStepPhaseMilestoneBehaviour>();

        Assert.Equal([reported], milestones);
        Assert.True(phase.IsFinished);
    }

    [Fact]
    public void PopupAndPromptPhasesLeaveTheirEndToThePlayer()
    {
        // The prompt is run for 2 seconds against an AutoCloseTime of 1, so the phase does not
        // finish by itself even when that time has passed.
        using var bench = new PhaseBench(
            "<ApplicationProcessStepPhasePopup><PopupStepResourceId>pay</PopupStepResourceId></ApplicationProcessStepPhasePopup>"
                + "<ApplicationProcessStepPhasePrompt><AutoCloseTime>1</AutoCloseTime></ApplicationProcessStepPhasePrompt>"
        );
        var popup = bench.Start<ApplicationProcessStepPhasePopupBehaviour>();
        bench.Host.Run(2);
        Assert.False(popup.IsFinished);
        var prompt = bench.Start<ApplicationProcessStepPhasePromptBehaviour>(phase: 1);
        bench.Host.Run(2);
        Assert.False(prompt.IsFinished);
    }

    [Fact]
    public void APhaseIgnoresClicksOnControlsAndOnlyCountsClicksBesideThem()
    {
        // The long delay keeps the phase running while the clicks are made, so that it cannot end
        // between them.
        using var bench = new PhaseBench(
            "<ApplicationProcessStepPhaseDelay><Duration>60</Duration></ApplicationProcessStepPhaseDelay>"
        );
        var phase = bench.Start<ApplicationProcessStepPhaseDelayBehaviour>();

        bench.Click("a");
        bench.ClickBeside();
        bench.ClickBeside();

        Assert.Empty(bench.Points);
        // Three clicks were made, but the one on control a is left out of the count.
        Assert.Equal(2, phase.CurrentClickData.NumClicks);
        Assert.False(phase.CurrentClickData.FirstClick.Correct);
        Assert.InRange(phase.CurrentClickData.FirstClick.Y, 0.2, 0.3);
    }
}
