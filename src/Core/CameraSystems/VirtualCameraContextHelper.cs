/*
 * Exposes the static stack operations of VirtualCameraContext as buttons, with contextName as the
 * target of the named ones.
 */
using Core.Attributes;

namespace Core.CameraSystems;

/// <summary>Lets a developer work the camera context stack by hand.</summary>
public sealed class VirtualCameraContextHelper : Component
{
    [Stored]
    public string contextName = "";

    [MethodButton]
    public void LogStackState() => VirtualCameraContext.LogStackState();

    [MethodButton]
    public void PushNamed()
    {
        if (VirtualCameraContext.TryPush(contextName))
            PlatformLog.Message($"Pushed {contextName}");
    }

    [MethodButton]
    public void PopNamed()
    {
        if (VirtualCameraContext.Remove(contextName))
            PlatformLog.Message($"Removed {contextName}");
    }

    [MethodButton]
    public void Pop() => PlatformLog.Message($"Popped Context: {VirtualCameraContext.Pop()}");

    [MethodButton]
    public void IncrementCurrentPriorty() => VirtualCameraContext.Current?.Priority += 1;

    /// <summary>
    /// May hand the top to another context: with two at 20, lowering the current one to 19 puts the
    /// other in force. The setter refuses -1 and below with a warning.
    /// </summary>
    [MethodButton]
    public void DecrementCurrentPriority() => VirtualCameraContext.Current?.Priority -= 1;

    /// <summary>
    /// Lists the registered contexts by falling priority, including inactive ones and those off the
    /// stack.
    /// </summary>
    [MethodButton]
    public void LogAllActiveContexts()
    {
        foreach (var context in VirtualCameraContext.All)
            PlatformLog.Message(context.ToString());
    }

    [MethodButton]
    public void NamedExists() =>
        PlatformLog.Message(
            $"Context {contextName} {(VirtualCameraContext.Exists(contextName) ? "exists" : "does not exist")}"
        );
}
