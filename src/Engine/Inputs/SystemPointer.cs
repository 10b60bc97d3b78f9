namespace Engine.Inputs;

/// <summary>How the operating system's mouse pointer should look and behave. The window follows it each frame.</summary>
public static class SystemPointer
{
    static SystemPointer() => ProcessState.OnReset(() => (IsLocked, IsVisible) = (false, true));

    /// <summary>A locked pointer stays where it is and only reports movement.</summary>
    public static bool IsLocked { get; set; }

    public static bool IsVisible { get; set; } = true;
}
