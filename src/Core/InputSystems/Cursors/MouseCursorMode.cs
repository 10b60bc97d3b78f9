namespace Core;

/// <summary>Where the cursor is shown.</summary>
public enum MouseCursorMode
{
    /// <summary>The pointer is locked and hidden, and the picture is drawn in the middle of the screen.</summary>
    CenterOfScreen,
    OperatingSystem,
}
