/*
 * Shows one streak and runs its effects, while StreakCount keeps the count and decides what
 * happens next. Progress and Rewind go to the count, which acts on the row through IStreakIcons:
 * Light for a step, Celebrate for a full row, Break for a failure. Effects take time, so the count
 * is held during a celebration and released at its end, as it is after a break. The bonus callback
 * runs in the middle of the celebration, not at the last step.
 */
using BlingSystem;
using Core;
using Core.Audio;
using Core.Minigames;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Game.Art.Audio;
using Training.Hud;

namespace _Zembl.Scripts.UI;

/// <summary>A row of icons that light up one success at a time. The last one earns a bonus, and a failure puts them all out.</summary>
public sealed class StreakBonusView : ObservableBehaviour, IStreakIcons
{
    private const float Fade = 0.25f;
    private const float RowFade = 0.3f;
    private const float CaptionSeconds = 1;
    private const string Pop = "RocketPop";

    [Stored]
    public string identifier = "";

    [Stored]
    public string localizedDescription = "";

    [Stored]
    public string? localizedFailure;

    [Stored]
    public TextGraphic? descriptionText;

    [Stored]
    public required Image backgroundImage;

    private readonly StringObservable description = new("Streak");
    private readonly IntObservable totalCount = new();
    private readonly SpriteObservable iconSprite = new();
    /// <summary>
    /// Run by PayOut; setting another replaces it.
    /// </summary>
    private Action? bonusCallback;

    [ObservableProperty]
    public string? Description
    {
        get => description;
        set => description.Set(this, value, nameof(Description));
    }

    /// <summary>The successes since the last reset, whatever became of their streaks.</summary>
    [ObservableProperty]
    public int TotalCount
    {
        get => totalCount;
        set => totalCount.Set(this, value, nameof(TotalCount));
    }

    [ObservableProperty]
    public Sprite? IconSprite
    {
        get => iconSprite;
        set => iconSprite.Set(this, value, nameof(IconSprite));
    }

    /// <summary>
    /// A row without an identifier goes by the name of its object.
    /// </summary>
    public string Identifier => string.IsNullOrEmpty(identifier) ? SceneObject.Name : identifier;

    /// <summary>True from the last step until the celebration has paid the bonus.</summary>
    public bool IsBonusDue { get; private set; }

    int IStreakIcons.IconCount => IconImages.Count;

    private StreakCount Count => field ??= new(this);
    /// <summary>
    /// The position in this list is the index that the count uses. It is read once, so icons added
    /// later are not seen.
    /// </summary>
    private List<IconAndRing> IconImages =>
        field ??= [.. GetAllInChildren<IconAndRing>(includeInactive: true)];
    private MinigameSettings MinigameSettings => field ??= Settings.Get<MinigameSettings>();
    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    public void Initialize(StreakBonusDefinition def)
    {
        SceneObject.Name = identifier = def.Identifier;
        (localizedDescription, localizedFailure) = (def.LocalizedDescription, def.LocalizedFailure);
        IconSprite = def.Icon;
        Description = Texts.Get(localizedDescription);
    }

    /// <summary>
    /// Also puts out the row and clears its total, so set it before a streak begins.
    /// </summary>
    public void SetCallback(Action bonusReachedCallback)
    {
        bonusCallback = bonusReachedCallback;
        Rewind(showEffect: false, resetTotalCounter: true);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        // Stops a Hide that is still fading, which would otherwise switch the row off at its end.
        Group.KillTweens();
        Group.Alpha = 0;
        Group.TweenAlpha(1, RowFade);
    }

    public void Hide()
    {
        Group.KillTweens();
        // The object stays active until the fade is over, then goes inactive.
        Group.TweenAlpha(0, RowFade).WhenCompleted(() => SceneObject.SetActive(false));
    }

    /// <summary>During an effect the step waits its turn.</summary>
    public void Progress() => Count.Step();

    /// <summary>During an effect the call is dropped.</summary>
    public void Rewind(bool showEffect, bool resetTotalCounter) =>
        Count.Rewind(showEffect, resetTotalCounter);

    /// <summary>
    /// Changes only the look; the count is left as it is.
    /// </summary>
    public void ResetIcons()
    {
        IconImages.ForEach(icon => icon.Dim());
        backgroundImage.TweenColor(StreakGround.Resting, 0.5f);
        // Finishing the last punch first makes the new one start from the true scale.
        backgroundImage.Transform.KillTweens(complete: true);
        backgroundImage.Transform.PunchScale(new Vector3(-0.1f), 0.5f, vibrato: 0, elasticity: 0);
    }

    /// <summary>
    /// With five icons, the row grows at 0.5 s, the icons play from 0.9 s to 2.5 s, the ground
    /// flashes at 3 s, the bonus is paid at 3.3 s, the row shrinks at 5.8 s and starts over at 6.3
    /// s.
    /// </summary>
    public void BonusReached()
    {
        // Keeps further steps waiting until StartOver releases the count.
        Count.Hold();
        IsBonusDue = true;
        ShowCaption($"{IconImages.Count}x {Texts.Get(localizedDescription)}", null, 0.5f);

        var timeline = new TweenSequence()
            .For(this)
            .AppendInterval(0.5f)
            .AppendCallback(() => Transform.TweenScale(1.3f, 0.2f).Eased(EaseCurve.OutBack));
        foreach (var icon in IconImages)
            timeline.AppendInterval(0.4f).AppendCallback(() => icon.PlayAnimation(IconAndRing.BonusReached));
        timeline
            .AppendInterval(0.5f)
            .AppendCallback(FlashBackground)
            .AppendInterval(0.3f)
            .AppendCallback(PayOut)
            .AppendInterval(2.5f)
            .AppendCallback(Shrink)
            .AppendInterval(0.5f)
            .WhenCompleted(StartOver);
    }

    public void TestProgress() => Progress();

    public void TestRewind() => Rewind(showEffect: true, resetTotalCounter: false);

    public void TestReset() => ResetIcons();

    void IStreakIcons.Light(int index, bool completes)
    {
        ShowCaption(Texts.Get(localizedDescription), Color.Green, Fade);
        // The fades of a recent reset would otherwise dim the icon again after it lights up.
        IconImages[index].FinishDimming();
        IconImages[index].PlayAnimation(IconAndRing.Progress);
        // On the last step the caption stays, because the celebration replaces its text.
        if (!completes)
            descriptionText?.TweenAlpha(0, Fade).Delayed(CaptionSeconds);
    }

    void IStreakIcons.Celebrate() => BonusReached();

    void IStreakIcons.Break(int index) => BreakAt(index);

    protected override void WhenStarted()
    {
        if (descriptionText is null)
            return;

        Description = Texts.Get(localizedDescription);
        // Only the alpha is cleared, so the caption starts unseen but keeps its colour.
        descriptionText.Color = descriptionText.Color.WithAlpha(0);
    }

    private void ShowCaption(string text, Color? color, float seconds)
    {
        if (descriptionText is null)
            return;

        // The fade-out of the step before may still be waiting.
        descriptionText.KillTweens();
        descriptionText.Content = text;
        // Keeps the present alpha, so a caption that is half faded brightens from there without a
        // jump.
        if (color is { } shade)
            descriptionText.Color = shade.WithAlpha(descriptionText.Color.A);
        descriptionText.TweenAlpha(1, seconds);
    }

    /// <summary>
    /// Runs in three stages, each started by the end of the one before: the failed icon's
    /// animation, the whole row turning wrong with a shake of 1 s, then the reset.
    /// </summary>
    private void BreakAt(int target)
    {
        var wrong = MinigameSettings.incorrectColor;
        if (descriptionText is not null)
        {
            var text = Texts.Get(
                string.IsNullOrEmpty(localizedFailure) ? localizedDescription : localizedFailure
            );
            Description = text;
            ShowCaption(text, wrong, Fade);
        }

        IconImages[target]
            .PlayAnimation(IconAndRing.Rewind)
            .Done(() =>
            {
                // Colours the failed step and all those before it; the later icons were not lit.
                for (int i = target; i >= 0; i--)
                {
                    IconImages[i].Ring.TweenColor(wrong, Fade);
                    IconImages[i].Icon.TweenColor(wrong, Fade);
                }
                descriptionText?.TweenAlpha(0, Fade).Delayed(CaptionSeconds);
                AudioManager.Instance.PlayClipByName(Sounds.StreakBroken);
                Shake(1)
                    .WhenCompleted(() =>
                    {
                        // The icons are dimmed before the release, so a step that was waiting can
                        // finish those fades and light up cleanly.
                        ResetIcons();
                        Count.Release();
                    });
            });
    }

    private Tween Shake(float strength) =>
        Transform.ShakePosition(new Vector3(strength), 1, vibrato: 10, randomness: 5);

    private void FlashBackground() => StreakGround.Flash(backgroundImage);

    private void PayOut()
    {
        // A hidden row skips the effects, but the sound and the bonus below still come.
        if (SceneObject.IsActiveInHierarchy)
        {
            foreach (var icon in IconImages)
                icon.Transform.BlingMe("BlingDotsBig", BlingMaster.EmitType.ElipseEdge);
            Shake(1.5f);
            backgroundImage.Transform.BlingMe(Pop);
        }
        AudioManager.Instance.PlayClipByName(Pop);
        // A bonus that fails must not leave the row celebrating for ever.
        PlatformLog.Guard(bonusCallback, this);
        // Cleared after the callback, which therefore still sees the bonus as due.
        IsBonusDue = false;
    }

    private void Shrink()
    {
        // Undoes the growth to 1.3 from the start of the celebration.
        Transform.TweenScale(1, 0.35f).Eased(EaseCurve.OutBack);
        ResetIcons();
    }

    private void StartOver()
    {
        descriptionText?.TweenAlpha(0, 0.5f);
        // The release must come first, since a rewind during an effect is dropped. The total of
        // successes is kept.
        Count.Release();
        Rewind(showEffect: false, resetTotalCounter: false);
    }
}
