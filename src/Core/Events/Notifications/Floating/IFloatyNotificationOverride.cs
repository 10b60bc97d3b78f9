namespace Core.Events.Notifications;

/// <summary>What a floating text wants done differently from its handler's defaults.</summary>
public interface IFloatyNotificationOverride
{
    UiRectTweenApplier? TweenOverride { get; }
    SceneObject? PrototypeOverride { get; }
}
