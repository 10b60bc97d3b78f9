using Engine.Platform;

namespace Core.Utilities;

/// <summary>Switches its object off on every platform that is not listed.</summary>
public sealed class PlatformDependent : Component
{
    [Stored]
    public List<PlatformKind>? supportedPlatforms;

    protected override void WhenCreated() => Check();

    protected override void WhenStarted() => Check();

    private void Check()
    {
        if (supportedPlatforms?.Contains(Application.Platform) == false)
            SceneObject.SetActive(false);
    }
}
