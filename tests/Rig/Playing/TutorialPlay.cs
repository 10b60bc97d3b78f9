using Core;
using Core.Tutorial;
using Engine.Inputs;
using Engine.Rendering;
using Game.Missions;

namespace Rig;

/// <summary>Plays the tutorial of a trainee's first free roam as they would: the keys the card asks for, then a look round for the tablet.</summary>
public static class TutorialPlay
{
    /// <summary>What the tutorial asks a click on after the walking and looking.</summary>
    public const string Tablet = "Tablet to click";

    extension(TestHost host)
    {
        /// <summary>Walks, steps back, looks round and clicks the tablet, as the card asks; then the card points at the board.</summary>
        public void LearnTheControls()
        {
            host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_forward_mobile")));
            host.Hold(0.5f, Key.W);
            host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_backward_mobile")));
            host.Hold(0.5f, Key.S);
            host.RunUntil(() => host.Sees(Texts.Get("tutorial_movement_look_mobile")));
            host.Hold(1.5f, Key.D);
            host.RunUntil(() => host.Sees(Texts.Get("tutorial.free_roam.tablet_body")));
            host.TurnUntilInView(Tablet);
            host.RunUntil(() => TutorialCoordinator.Instance.CurrentTask is { IsInstructionsShown: true });
            host.Click(Tablet);
            host.RunUntil(() => host.Sees(Texts.Get(MissionLog.BoardToken)));
        }

        /// <summary>Turns right a little at a time, as a trainee looks for what the card's arrow points at.</summary>
        public void TurnUntilInView(string name)
        {
            var thing = Stage.Find(name)?.Transform ?? throw host.Failure($"There is no {name}.");
            for (var turns = 0; turns < 40; turns++)
            {
                // The view glides on for a moment after a key.
                host.Run(0.3f);
                var seen = Camera.Main!.WorldToViewportPoint(thing.Position);
                if (seen is { X: > 0.2f and < 0.8f, Y: > 0.1f and < 0.9f, Z: > 0 })
                    return;
                host.Hold(0.1f, Key.D);
            }
            throw host.Failure($"{name} never came into view.");
        }
    }
}
