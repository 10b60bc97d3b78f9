namespace Core.Animation;

/// <summary>A tween preset that several components share. Each conversion gives a copy of its own.</summary>
public sealed class TweenPresetAsset : Asset
{
    [Stored]
    public TweenPreset presetData = new();

    public static implicit operator TweenPreset?(TweenPresetAsset? asset) =>
        asset.IsAlive() ? new TweenPreset(asset.presetData) : null;
}
