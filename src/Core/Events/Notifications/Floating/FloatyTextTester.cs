/*
 * Each button builds a floating text from the stored fields and publishes it on the event bus. The
 * plain, score and location buttons go through PublishNotification, which repeats the message,
 * while the override buttons publish directly and so ignore the duplicates field. Locations come
 * from the fake cursor's screen position or from the custom transform.
 */
using System.Linq;
using Core.Attributes;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;

namespace Core.Events.Notifications;

/// <summary>A developer's buttons for publishing sample floating texts.</summary>
public sealed class FloatyTextTester : Component
{
    [Stored]
    public string textMessage = "Test messsage".C(C.Red).ToString();

    [Stored]
    public Color color;

    [Stored]
    public required Transform customLocation;

    [Stored]
    public required LayoutRect fakeCursor;

    [Stored]
    public int duplicates;

    [Stored]
    public SceneObject? prototypeOverrideSceneObject;

    /// <summary>
    /// The default text is already coloured red, and the colour field is applied around it.
    /// </summary>
    public string TextContent => textMessage.C(color, alsoInBuilds: true).ToString();

    private EventLocation AtCursor => EventLocation.Screen(fakeCursor.Position.XY);

    public void PublishNotification(FloatyNotification message)
    {
        // Zero or a negative number still publishes once, and 3 publishes the same object three
        // times, not three copies.
        for (var i = 0; i < int.Max(1, duplicates); i++)
            EventBus.Publish(message);
    }

    [MethodButton]
    public void SendTestMessage() => PublishNotification(new(TextContent));

    [MethodButton]
    public void SendPositiveTestMessage() =>
        PublishNotification(new FloatyScoreNotification("Riktig!", 100, AtCursor));

    [MethodButton]
    public void SendNegativeTestMessage() =>
        PublishNotification(new FloatyScoreNotification("Feil!", -100, AtCursor));

    [MethodButton]
    public void SendTestMessageCustomLocation() =>
        PublishNotification(new(TextContent, EventLocation.World(customLocation.Position)));

    /// <summary>
    /// Hands over the transform itself, where the button above passes only its position at the time
    /// of the press.
    /// </summary>
    [MethodButton]
    public void SendTestMessageCustomLocationMovable() =>
        PublishNotification(new(TextContent, EventLocation.World(customLocation)));

    [MethodButton]
    public void SendTestMessageCustomScreenLocation() => PublishNotification(new(TextContent, AtCursor));

    [MethodButton]
    public void SendTestMessageWithTweenOverride() =>
        EventBus.Publish(new FloatyNotification("Tween Override", AtCursor).UsingTween(Hop));

    [MethodButton]
    public void SendTestMessageWithPrototypeOverride() =>
        EventBus.Publish(
            new FloatyNotification("Prototype Override", AtCursor).UsingPrototype(new SceneObject("Empty"))
        );

    [MethodButton]
    public void SendTestMessageWithOverrides() =>
        EventBus.Publish(
            new FloatyNotification("Tween & Prototype Override", AtCursor, prototypeOverrideSceneObject, Hop)
        );

    /// <summary>
    /// Only X gets a new target, 3; Y and Z keep their values from the time of the press.
    /// </summary>
    [MethodButton]
    public void AnimateCustomLocation() =>
        customLocation
            .TweenLocalPosition(customLocation.LocalPosition with { X = 3 }, 1)
            .Looped(6, LoopKind.Yoyo);

    protected override void WhenCreated()
    {
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Returned and not merely started, because the text stays until this tween completes.
    /// </summary>
    private static Tween Hop(LayoutRect target) => target.PunchPosition(new Vector3(0, 200, 0), 2);
}
