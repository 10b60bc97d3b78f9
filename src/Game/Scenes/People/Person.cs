using Core.AI;
using Core.Characters;
using Core.DialogModule.Models;
using Core.InputSystems;
using Core.Interaction;
using Core.Navigation;
using Engine.Animation.Bodies;
using Engine.Imaging;
using Engine.Navigation;
using Engine.Physics;
using Game.Art.People;
using Game.Art.Pictures;
using Game.Scenes.Shop;

namespace Game.Scenes.People;

/// <summary>Turns a figure of the cast into a complete character, which a kernel can drive and a dialog can use.</summary>
internal static class Person
{
    private const float IconHeight = 0.26f;

    private const string HeadArea = "Head area";

    /// <summary>Up to the neck of a figure at the modelled height; the head has a collider of its own.</summary>
    private const float TrunkHeight = 1.42f;

    /// <summary>The head with its hair, at the modelled height.</summary>
    private const float HeadRadius = 0.15f;

    /// <summary>The scale that a <see cref="MindsetView"/> gives its icons.</summary>
    private const float MoodIconScale = 0.1f;

    /// <summary>Returns a detached, active object named after the archetype. Its kernel is "Default" until it is given another.</summary>
    public static SceneObject Build(Persona persona) =>
        Body(persona)
            .With(
                new AIAgent(),
                new PointerInteractable(),
                new HoverCursor { cursorAsset = Cursors.Default.Interact },
                new FreshVisit()
            );

    /// <summary>
    /// A person whom a scene places and walks itself: no kernel drives them, and nothing over their head is there to
    /// be clicked, so the colliders fit the body and the head, and a thing just beside them can still be clicked.
    /// </summary>
    public static SceneObject BuildActor(Persona persona)
    {
        var skeleton = new Skeleton(persona);
        var trunk = TrunkHeight * skeleton.Scale;
        var body = Body(
            persona,
            new CapsuleCollider
            {
                radius = skeleton.HandWidth * skeleton.Scale,
                height = trunk,
                center = Vector3.Up * trunk / 2,
                isMoving = true,
            }
        );
        // A trigger, so that it neither blocks a walk nor stirs a volume: it is there for the pointer.
        body.AddChild(
            new SceneObject(
                HeadArea,
                new Transform { LocalPosition = Skeleton.HeadCenter * skeleton.Scale }
            ).With(
                new CapsuleCollider
                {
                    isTrigger = true,
                    radius = HeadRadius * skeleton.Scale,
                    height = 0,
                }
            )
        );
        return body;
    }

    private static SceneObject Body(Persona persona, CapsuleCollider? fitted = null)
    {
        var figure = Figure.Build(persona);
        var iconLevel = persona.Height + 0.1f + IconHeight / 2;
        // Up to the top of the icon, which is what many will click.
        var reach = iconLevel + IconHeight / 2;
        var mood = Mood(iconLevel);
        var icons = StatusIcons(iconLevel);

        return figure.With(
            mood,
            icons,
            new Character
            {
                archetypeName = persona.Archetype,
                gender = persona.IsFemale ? Gender.Female : Gender.Male,
                head = figure.Transform.Find(Figure.HeadAnchor),
                mindsets = mood.Require<Mindsets>(),
                icons = icons.Require<CharacterIcons>(),
                debug = false,
            },
            Face.Expressions(
                figure.Require<EyeAndHeadLook>().face
                    ?? throw new InvalidOperationException("The figure has no face.")
            ),
            new CharacterAnimations(),
            Face.LipSync(),
            fitted
                ?? new CapsuleCollider
                {
                    radius = 0.3f,
                    height = reach,
                    center = Vector3.Up * reach / 2,
                    isMoving = true,
                },
            // The walk clip sets the pace; the agent's own speed shows only in the last steps of a walk.
            // Unlike the stock character set-up, guests keep out of each other's way.
            new NavigationAgent
            {
                speed = 1.2f,
                stoppingDistance = 0.15f,
                avoidsOthers = true,
            },
            new NPCNavigator(),
            new WaitingGestures()
        );
    }

    private static SceneObject StatusIcons(float level) =>
        new SceneObject("Icons", new Transform { LocalPosition = Vector3.Up * level }).With(
            new CharacterIcons(),
            Icon(CharacterIcons.WANT_INTERACTION, Bubbles.WantsService),
            Icon(CharacterIcons.TALK, Bubbles.Talking),
            Icon(CharacterIcons.DONT_TALK, Bubbles.Busy),
            Icon(CharacterIcons.THUMB_UP, Bubbles.ThumbUp),
            Icon(CharacterIcons.THUMB_DOWN, Bubbles.ThumbDown)
        );

    private static SceneObject Mood(float level)
    {
        var up = Icon("Good mood", Bubbles.ThumbUp, scale: 1 / MoodIconScale);
        var down = Icon("Bad mood", Bubbles.ThumbDown, scale: 1 / MoodIconScale);
        return new SceneObject("Mood", new Transform { LocalPosition = Vector3.Up * level }).With(
            new Mindsets { mindsets = [Mindset.MOOD] },
            new MindsetView
            {
                up = up,
                down = down,
                solidIconsClient = Core.App.Info.ClientCompanyName,
            },
            up,
            down
        );
    }

    private static SceneObject Icon(string name, Sprite picture, float scale = 1)
    {
        var beacon = Beacon.Build(picture, IconHeight);
        beacon.Transform.LocalScale = new Vector3(scale);
        var icon = new SceneObject(name).With(beacon);
        icon.SetActive(false);
        return icon;
    }
}
