/*
 * Waits on entry until the game manager is initialized, then covers the screen and shows the
 * disclaimer panel. Its two buttons call Proceed and Reject, which both hide the panel first and
 * go on from the hide's callback, to the download frame or out of the game.
 */
using _Zembl.Scripts;
using Backend;
using Core.Backend;
using Core.Extension;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.StoryboardModule;
using Core.Utilities;
using Engine.UI.Controls;
using Game.Flow;
using Game.Screens;

namespace Quorvel.Dunmarrow;

/// <summary>The frame in which the trainee accepts the customer's disclaimer, or refuses it and leaves.</summary>
public sealed class Disclaimer : StoryboardFrame
{
    // Events are sent only under a schedule, and none is known before the first playthrough.
    private const int RefusalScheduleId = 7;

    [Stored]
    public required Button playButton;

    [Stored]
    public required Button rejectButton;

    public static void Proceed() => HideThen(() => Storyboard.Instance.ChangeFrame(FrameNames.DataDownload));

    /// <summary>
    /// The order counts: the schedule id must be set before the event that is sent under it, and
    /// the event fired before the game quits.
    /// </summary>
    public static void Reject() =>
        HideThen(() =>
        {
            Playthrough.ScheduleId = RefusalScheduleId;
            Analytics.FireScheduleEvent("DisclaimerRejected");
            GameManager.QuitGame();
        });

    public override void Enter() =>
        Execute.OnCondition(
            () => GameManager.IsInitialized,
            () =>
            {
                Fader.Instance.FadeOutImmediate();
                PanelSupervisor.ShowPanel(PanelNames.Disclaimer);
            }
        );

    protected override void WhenCreated()
    {
        playButton.Clicked.Subscribe(Proceed);
        rejectButton.Clicked.Subscribe(Reject);
    }

    /// <summary>
    /// Delegates made from the same static method compare equal, so these calls match what
    /// WhenCreated subscribed; lambdas written in both places would not.
    /// </summary>
    protected override void WhenDestroyed()
    {
        playButton.Clicked.RemoveListener(Proceed);
        rejectButton.Clicked.RemoveListener(Reject);
    }

    private static void HideThen(Action next) => PanelSupervisor.HidePanel(PanelNames.Disclaimer, next);
}
