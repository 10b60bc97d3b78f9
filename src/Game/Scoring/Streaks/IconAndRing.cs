/*
 * Holds the look of a single streak step: an icon in a ring, with three named animations and a
 * dimmed state. The base class calls SetAnimations once on creation and keeps the sequences, and
 * the row replays them by name through PlayAnimation. Dim works outside those sequences with loose
 * tweens, so FinishDimming has to settle these before a replay.
 */
using BlingSystem;
using Core;
using Core.Audio;
using Core.Minigames;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Graphics;
using Game.Art.Audio;

namespace _Zembl.Scripts.UI;

/// <summary>One step of a streak row.</summary>
public sealed class IconAndRing : AnimatableUI
{
    /// <summary>
    /// These names are the keys for PlayAnimation, which resolves at once for an unknown name and
    /// shows nothing.
    /// </summary>
    public const string Progress = "Progress";
    public const string Rewind = "Rewind";
    public const string BonusReached = "BonusReached";

    private const float Fade = 0.25f;
    private static readonly Color UnlitRing = Color.White.WithAlpha(194 / 255f);
    private static readonly Color UnlitIcon = Color.Black.WithAlpha(60 / 255f);

    [Stored]
    public required Image icon;

    [Stored]
    public required Image ring;

    public Image Icon => icon;
    public Image Ring => ring;

    private MinigameSettings MinigameSettings => field ??= Settings.Get<MinigameSettings>();

    public void BlingMe() => icon.Transform.BlingMe("BlingDotsSmallFast", BlingMaster.EmitType.ElipseEdge);

    internal void Dim()
    {
        // Completing an earlier punch first returns the icon to its true scale, so repeated
        // dimming does not shrink it for good.
        FinishDimming();
        ring.TweenColor(UnlitRing, Fade);
        icon.TweenColor(UnlitIcon, Fade);
        icon.Transform.PunchScale(new Vector3(-0.1f), 0.4f, vibrato: 0, elasticity: 0);
    }

    /// <summary>A step may follow a reset at once, whose fades would then have the last word.</summary>
    internal void FinishDimming()
    {
        ring.KillTweens(complete: true);
        icon.KillTweens(complete: true);
        icon.Transform.KillTweens(complete: true);
    }

    protected override void SetAnimations()
    {
        // The colours are fixed into the sequences here, so a later change of the settings does
        // not reach them.
        var (right, wrong) = (MinigameSettings.correctColor, MinigameSettings.incorrectColor);
        AddAnimation(
            Progress,
            new TweenSequence()
                .Append(Swell())
                .Append(Land())
                .Append(PunchRing())
                .Join(ring.TweenColor(right, Fade))
                .Insert(0, icon.TweenColor(right, Fade))
                .InsertCallback(0.25f, BlingMe)
        );
        AddAnimation(
            Rewind,
            new TweenSequence()
                .Append(Swell())
                .Join(icon.TweenColor(wrong, Fade))
                .Append(Land())
                .Append(PunchRing())
        );
        // The icon swells for 0.1 s and lands over 0.3 s, so the particles at 0.4 s burst as it
        // lands and the shake begins.
        AddAnimation(
            BonusReached,
            new TweenSequence()
                .Append(icon.Transform.TweenScale(3, 0.1f))
                .InsertCallback(0.15f, () => AudioManager.Instance.PlayClipByName(Sounds.StreakHit))
                .Append(icon.Transform.TweenScale(1, 0.3f).Eased(EaseCurve.InOutExpo))
                .Append(Transform.ShakePosition(Vector3.One, 1, vibrato: 10, randomness: 5))
                .InsertCallback(0.4f, BlingMe)
        );

        // These make a new tween on each call, as each sequence needs its own.
        Tween Swell() => icon.Transform.TweenScale(4, 0.01f);
        Tween Land() => icon.Transform.TweenScale(1, 0.5f).Eased(EaseCurve.OutExpo);
        Tween PunchRing() => ring.Transform.PunchScale(new Vector3(0.1f), Fade, vibrato: 0, elasticity: 0.1f);
    }
}
