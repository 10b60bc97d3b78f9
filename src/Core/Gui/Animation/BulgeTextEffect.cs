using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Texts;

namespace Core.Gui.Animation;

/// <summary>Makes the text on its object swell and settle when told that it changed.</summary>
public sealed class BulgeTextEffect : Component
{
    [Stored]
    public int bulgeAmount = 8;

    /// <summary>Of each half of the bulge.</summary>
    [Stored]
    public float duration = 0.3f;

    private int? startSize;

    public Text TextComponent => field ??= Require<Text>();

    /// <summary>Takes the present font size as the resting one.</summary>
    public void Configure() => startSize = (int)TextComponent.FontSize;

    public void OnChanged()
    {
        var resting = startSize ??= (int)TextComponent.FontSize;
        TextComponent.KillTweens();
        Tween
            .To(() => resting, size => TextComponent.FontSize = size, resting + bulgeAmount, duration)
            .For(TextComponent)
            .Looped(2, LoopKind.Yoyo);
    }

    protected override void WhenCreated() => Configure();
}
