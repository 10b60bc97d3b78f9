/*
 * Adds to a notification the place where its text appears and two optional overrides, a prototype
 * and a tween, which are given to the constructor or set through chained calls.
 */
namespace Core.Events.Notifications;

/// <summary>Publish one to have a short text pop up and drift away.</summary>
public class FloatyNotification(
    string textContent,
    EventLocation? eventLocation,
    SceneObject? prototypeOverride,
    UiRectTweenApplier? tweenOverrideApplier
) : Notification(textContent), IFloatyNotificationOverride
{
    public EventLocation? Location = eventLocation;

    public FloatyNotification(string textContent, EventLocation? location = null)
        : this(textContent, location, null, null) { }

    public UiRectTweenApplier? TweenOverride { get; private set; } = tweenOverrideApplier;

    public SceneObject? PrototypeOverride { get; private set; } = prototypeOverride;

    /// <summary>
    /// Changes this message and returns the same instance, so calls can be chained. Null takes an
    /// earlier override away.
    /// </summary>
    public FloatyNotification UsingPrototype(SceneObject? prototype)
    {
        PrototypeOverride = prototype;
        return this;
    }

    public FloatyNotification UsingTween(UiRectTweenApplier? tweenApplier)
    {
        TweenOverride = tweenApplier;
        return this;
    }

    public override string ToString() => TextContent;
}
