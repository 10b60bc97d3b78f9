namespace Core.InputSystems;

/// <summary>Hears from <see cref="TouchInput"/> of the touches that begin on its object's collider.</summary>
public interface ITouchInputHandler
{
    void OnTap();
    void OnTouchStart();
    void OnTouchEnd();

    /// <summary>True accepts the drag.</summary>
    bool OnStartDrag();

    void OnEndDrag();
}
