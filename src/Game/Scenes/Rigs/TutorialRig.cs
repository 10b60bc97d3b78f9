using Core.InputSystems;
using Core.Interaction;
using Core.Tutorial;
using Engine.Physics;
using Game.Art.Audio;
using Game.Missions;
using Game.Scenes.Shop;
using Game.Screens.Tutorial;
using Game.Tutorial;

namespace Game.Scenes.Rigs;

/// <summary>
/// The tutorial of the first free roam: walking, looking round, a click on the counter's tablet, then the arrow to
/// the board that hands out the first day's missions.
/// </summary>
internal static class TutorialRig
{
    /// <summary>A little larger than the tablet's own box, so that the pointer meets this one first.</summary>
    private static readonly Vector3 TabletReach = new(0.5f, 0.4f, 0.36f);

    public static (SceneObject Tutorial, SceneObject Screen, FreeRoamTutorial Runner) Build(
        CoffeeShop shop,
        FirstDayHost firstDay
    )
    {
        var instructions = new TutorialInstructions();
        var coordinator = new TutorialCoordinator
        {
            playAudio = true,
            onTaskFinishedSound = Sounds.Clip(Sounds.Collect),
        };
        var runner = new FreeRoamTutorial { coordinator = coordinator, instructions = instructions };
        var screen = TutorialCardScreen.Build(instructions, runner.Skip);
        var tablet = shop.Counter.Tablet.Transform;
        var clickTablet = new SceneObject(
            "Tablet to click",
            new Transform { LocalPosition = tablet.Position, LocalRotation = tablet.Rotation }
        ).With(
            new BoxCollider
            {
                isTrigger = true,
                size = TabletReach,
                center = Vector3.Up * TabletReach.Y / 2,
            },
            new PointerInteractable(),
            new HoverCursor { cursorAsset = Cursors.Default.Interact },
            new TutorialInteractionSimple
            {
                title = new("tutorial.free_roam.tablet_title"),
                instructions = new("tutorial.free_roam.tablet_body"),
                toolTipStem = instructions.arrow,
            }
        );
        var pointAtBoard = new SceneObject("Board to click").With(
            new FirstDayBoardStep { firstDay = firstDay }
        );
        return (
            new SceneObject("Tutorial").With(coordinator, runner, clickTablet, pointAtBoard),
            screen,
            runner
        );
    }
}
