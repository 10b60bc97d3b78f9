/*
 * Plays one fixed timeline of sounds, tweens and particle effects around a badge text. Show starts
 * the sound and hands over to Celebrate a quarter of a second later; the delays there all count
 * from that moment and must be changed together.
 */
using BlingSystem;
using Core.Audio;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace _Zembl.Scripts.UI;

/// <summary>The full-screen celebration of a badge. It lives on the object of its panel.</summary>
public sealed class MegaBling : Highlander<MegaBling>
{
    /// <summary>
    /// Names both the particle effect and the sound clip.
    /// </summary>
    private const string Pop = "RocketPop";

    [Stored]
    public required SceneObject gradientCircle;

    [Stored]
    public required SceneObject badge;

    [Stored]
    public string showAudio = "";

    [Stored]
    public string secondAudio = "";

    private readonly StringObservable badgeText = new();

    [ObservableProperty]
    public string? BadgeText
    {
        get => badgeText;
        set => badgeText.Set(this, value, nameof(BadgeText));
    }

    public ISupervisedPanel Panel => field ??= Require<ISupervisedPanel>();

    public void Show(string text)
    {
        Play(showAudio);
        Execute.Delayed(0.25f, () => Celebrate(text));
    }

    private static void Play(string clip)
    {
        if (!string.IsNullOrEmpty(clip))
            AudioManager.Instance.PlayClipByName(clip);
    }

    private void Celebrate(string text)
    {
        var (glow, medal) = (gradientCircle.Transform, badge.Transform);
        Panel.Show();
        medal.BlingMe("CircleOut", scaleToRect: false);
        BadgeText = text;

        // Relative adds 200 degrees to the present angle, so the glow turns on from wherever the
        // last show left it.
        glow.TweenLocalEuler(new Vector3(0, 0, 200), 4).Relative();
        glow.TweenScale(1.2f, 0.2f).WhenCompleted(() => glow.TweenScale(0, 0.4f).Delayed(2));

        // The last show shrank the medal to 0, so it has to be restored before it can grow.
        medal.LocalScale = Vector3.One;
        medal
            .TweenScale(2, 0.75f)
            .Eased(EaseCurve.OutElastic)
            .WhenCompleted(() =>
            {
                // The medal is full size at 0.75 s, so it shrinks back from 1.95 s to 2.2 s.
                medal.TweenScale(1, 0.25f).Delayed(1.2f).Eased(EaseCurve.InBack);
                Execute.Delayed(1, () => medal.BlingMe("BlingDotsMedium", BlingMaster.EmitType.ElipseEdge));
            });

        Execute.Delayed(3, () => Play(secondAudio));
        Execute.Delayed(
            3.4f,
            () =>
            {
                medal.BlingMe(Pop, scaleToRect: false);
                Play(Pop);
                medal.TweenScale(0, 0.25f).Delayed(0.1f);
            }
        );
        // The panel is told to hide just after the pop at 3.4 s.
        Panel.HideDelayed(3.6f);
    }
}
