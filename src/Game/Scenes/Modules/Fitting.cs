using _Zembl.Scripts.Microgames.Npc;
using Core.InputSystems;
using Core.Interaction;
using Game.Scenes.Shop;
using Game.Screens.Hud;

namespace Game.Scenes.Modules;

/// <summary>The fittings that the modules share.</summary>
internal static class Fitting
{
    /// <summary>Less than the distance at which a kernel takes a click, so that every click either talks or walks.</summary>
    private const float TalkingRange = 3.3f;

    /// <summary>What the best answer of every choice scores.</summary>
    private const int BestAnswer = 100;

    /// <summary>Makes an object with a collider take clicks, and says so with the pointer.</summary>
    public static SceneObject Pointable(this SceneObject thing) =>
        thing.With(new PointerInteractable(), new HoverCursor { cursorAsset = Cursors.Default.Interact });

    /// <summary>Guests who come in by the door, one for each character with a dialog of the category.</summary>
    public static NpcSpawnCollection TalkingGuests(Places places, string kernel, string category) =>
        new()
        {
            spawnPoints = [places.Entrance],
            exitNode = NodeAliases.Exit,
            aiKernel = kernel,
            interactionRange = TalkingRange,
            useDialogue = true,
            autoPopulateNpcSpawns = true,
            dialogueCategory = category,
            usePerfectDialogue = true,
            perfectNodeScore = BestAnswer,
            perfectDialogueStreakId = Streaks.Dialogue,
            customTagStreakDefinitions = [new("upsale", Streaks.Upsale)],
        };
}
