using Core.InputSystems;

namespace Core;

/// <summary>Names the cursor that <see cref="MouseCursor"/> shows while none is pushed.</summary>
public sealed class MouseCursorSettings : SettingsAsset
{
    [Stored]
    public CursorAsset? defaultCursor;

    public CursorAsset? DefaultCursor => defaultCursor;
}
