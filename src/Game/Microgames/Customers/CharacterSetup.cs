/*
 * Adds the components a character needs, or takes those the model already has, then fills in their
 * values and returns the Character. Running it again on the same model adds no second set but puts
 * the stock values back.
 */
using Core.AI;
using Core.Characters;
using Core.Interaction;
using Core.Navigation;
using Engine.Animation.Bodies;
using Engine.Navigation;
using Engine.Physics;

namespace _Zembl.Scripts.Characters;

/// <summary>For a scene's builder: gives a bare model everything that a character needs, at stock values.</summary>
public static class CharacterSetup
{
    public static Character Setup(SceneObject model)
    {
        var character = model.GetOrAdd<Character>();
        model.GetOrAdd<NPCNavigator>();
        var agent = model.GetOrAdd<NavigationAgent>();
        model.GetOrAdd<LipSync>();
        // With a height of 2 around a center 1.1 up, it reaches from 0.1 to 2.1 above the model's
        // origin.
        var body = model.GetOrAdd<CapsuleCollider>();
        model.GetOrAdd<PointerInteractable>();
        model.GetOrAdd<Expressions>().meshes.Clear();
        model.GetOrAdd<CharacterAnimations>();
        model.GetOrAdd<AIAgent>();
        var gaze = model.GetOrAdd<EyeAndHeadLook>();

        // CharacterManager finds a character by this name, so the model's object has to be named
        // after the archetype.
        character.archetypeName = model.Name;
        character.SetHead();
        character.SetExpressionsMesh();
        (agent.speed, agent.angularSpeed, agent.acceleration, agent.stoppingDistance) = (6, 120, 8, 0.2f);
        (agent.autoBraking, agent.avoidsOthers) = (true, false);
        (body.isTrigger, body.center, body.radius, body.height) = (true, Vector3.Up * 1.1f, 0.3f, 2);
        (gaze.nervousness, gaze.limitsHeadAngle, gaze.headWeight, gaze.lookAtPlayerRatio) = (
            5,
            true,
            0.5f,
            0
        );
        PlatformLog.Warning("Remember to set Expressions and Eye animations", model);
        return character;
    }
}
