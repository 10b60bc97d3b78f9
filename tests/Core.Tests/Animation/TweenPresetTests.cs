/*
 * Checks the values that tween presets and a rocking animation show as frames pass. An asset's
 * data becomes a TweenPreset, which computes a duration and shapes a tween; frames must be stepped
 * before there is a value to read.
 */
using Core.Animation;
using Core.Animation.Behaviours;
using Engine.Tweens;

namespace Core.Tests.Animation;

public sealed class TweenPresetTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APresetFromAnAssetIsACopyThatShapesItsTween()
    {
        var asset = new TweenPresetAsset
        {
            presetData = new()
            {
                durationMode = TweenPreset.DurationMode.Speed,
                easing = EaseCurve.InBack,
                amplitude = 3,
                delay = 1,
            },
        };
        TweenPreset? preset = asset;
        asset.presetData.valueSpeed = 1;
        Assert.NotNull(preset);

        var value = 0f;
        preset.ApplyTo(Tween.To(() => 0f, shown => value = shown, 8, preset.CalculateDuration(50)));
        FrameLoop.Step(2);

        // Back easing with amplitude 3 gives t²(4t − 3), which is −0.25 at t = 0.5, and 8 × −0.25
        // = −2. Had the preset followed the asset's later valueSpeed, its duration and this value
        // would differ.
        Assert.Equal(-2, value);
    }

    [Fact]
    public void EasingsAndLoopsMapOntoTheirNamesakes()
    {
        Assert.All(Enum.GetValues<Easing>(), easing => Assert.Equal($"{easing}", $"{easing.AsTweenEase()}"));
        Assert.All(
            Enum.GetValues<Looping>(),
            looping => Assert.Equal($"{looping}", $"{looping.AsTweenLoopType()}")
        );
        Assert.Throws<ArgumentOutOfRangeException>("easing", () => ((Easing)35).AsTweenEase());
    }

    [Fact]
    public void RockingStaysWithinItsAngleAndEndsUpright()
    {
        var rocking = host.Add(new RockingAnimation { periodDuration = 0.2f, rockingTimes = 2 });
        var angles = new SortedSet<float>();

        rocking.Play();
        // DeltaAngle folds the rotation around zero, so 345 degrees is recorded as −15.
        host.Step(40, draw: () => angles.Add(Scalar.DeltaAngle(0, rocking.ZRot)));

        Assert.Equal(-15, angles.Min, 0.01);
        Assert.Equal(15, angles.Max, 0.01);
        Assert.Equal(Quaternion.Identity, rocking.Transform.Rotation);
    }
}
