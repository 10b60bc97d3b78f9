using BlingSystem;
using Core;
using Core.Audio;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace Training.Hud;

/// <summary>
/// A row of icons that counts correct answers in a step scenario: each one lights the next icon, a wrong one flashes
/// the row and empties it, and the last icon plays the bonus and calls its owner back.
/// </summary>
public sealed class StreakBonusView : ObservableBehaviour, IStreakBonusView, IStreakIcons
{
    public const string TinyHitClip = "tinyhit";
    public const string RocketPopClip = "rocketpop";
    public const string FailBoomClip = "failboom";
    public const string SmallDots = "BlingDotsSmallFast";
    public const string BigDots = "BlingDotsBig";
    public const string RocketPop = "RocketPop";

    private const float ColourFade = 0.25f;
    private static readonly Color RestingCircle = Color.White.WithAlpha(194 / 255f);
    private static readonly Color RestingIcon = Color.Black.WithAlpha(60 / 255f);

    /// <summary>The key under which the streak facade finds this row.</summary>
    [Stored]
    public string indentifier = "";

    [Stored]
    public TextGraphic? descriptionText;

    /// <summary>The text token of the caption.</summary>
    [Stored]
    public string localizedDescription = "";

    [Stored]
    public Image? backgroundImage;

    /// <summary>In streak order.</summary>
    [Stored]
    public List<IconAndCircle> iconImages = [];

    /// <summary>
    /// What swells as the bonus is reached: the row together with its frame, where the row has one, so that the row
    /// never grows past it; the row itself when none is set.
    /// </summary>
    [Stored]
    public Transform? grows;

    /// <summary>
    /// The mark the icons show while the row flashes a wrong answer: red alone must not be all that says so, and a
    /// tick in red would say the opposite. Without one the icons keep their own.
    /// </summary>
    [Stored]
    public Sprite? failureIcon;

    private readonly SpriteObservable iconSprite = new();
    private readonly IntObservable totalCount = new();
    private Action? bonusCallback;

    /// <summary>One icon of the row and the ring around it.</summary>
    public sealed class IconAndCircle
    {
        [Stored]
        public Image? Icon;

        [Stored]
        public Image? Circle;

        /// <summary>The icon's own mark, kept while it shows the failure mark.</summary>
        internal Sprite? Resting;

        internal void ShowMark(Sprite? mark)
        {
            if (Icon is null || mark is null)
                return;
            Resting ??= Icon.Sprite;
            Icon.Sprite = mark;
        }

        internal void RestoreMark()
        {
            if (Icon is null || Resting is null)
                return;
            Icon.Sprite = Resting;
            Resting = null;
        }
    }

    public string Indentifier => indentifier;

    private Transform Grown => grows ?? Transform;

    string IStreakBonusView.Identifier => indentifier;

    [ObservableProperty]
    public Sprite? IconSprite
    {
        get => iconSprite;
        set => iconSprite.Set(this, value, nameof(IconSprite));
    }

    /// <summary>Correct answers since the last reset, bonuses included.</summary>
    [ObservableProperty]
    public int TotalCount
    {
        get => totalCount;
        set => totalCount.Set(this, value, nameof(TotalCount));
    }

    /// <summary>The index of the last lit icon, -1 when none is.</summary>
    public int Counter => Count.Counter;

    /// <summary>A bonus or a failure is being played; steps wait and rewinds are dropped.</summary>
    public bool IsBusy => Count.IsBusy;

    int IStreakIcons.IconCount => iconImages.Count;

    private StreakCount Count => field ??= new(this);
    private MinigameSettings MinigameSettings => field ??= Settings.Get<MinigameSettings>();

    public void SetCallback(Action bonusReachedCallback)
    {
        bonusCallback = bonusReachedCallback;
        Rewind(showEffect: false, resetTotalCounter: true);
    }

    public void Show() => Get<ISupervisedPanel>()?.Show();

    public void Hide() => Get<ISupervisedPanel>()?.Hide();

    /// <summary>Each call made while an effect plays waits for its end, and then counts.</summary>
    public void Progress() => Count.Step();

    public void RewindWithEffect() => Rewind(showEffect: true, resetTotalCounter: false);

    public void Rewind(bool showEffect, bool resetTotalCounter) =>
        Count.Rewind(showEffect, resetTotalCounter);

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (descriptionText is null)
            return;
        descriptionText.Content = Caption;
        descriptionText.Color = descriptionText.Color.WithAlpha(0);
    }

    private string Caption =>
        string.IsNullOrEmpty(localizedDescription) ? "" : Texts.Get(localizedDescription);

    private void ShowCaption(string text, float seconds)
    {
        if (descriptionText is null)
            return;
        // The fade-out of the step before may still be waiting.
        descriptionText.KillTweens();
        descriptionText.Content = text;
        descriptionText.TweenAlpha(1, seconds);
    }

    void IStreakIcons.Light(int index, bool completes)
    {
        ShowCaption(Caption, ColourFade);
        Light(iconImages[index]);
        if (!completes)
            descriptionText?.TweenAlpha(0, ColourFade).Delayed(1);
    }

    void IStreakIcons.Celebrate() => PlayBonus();

    void IStreakIcons.Break(int index) => Break(index);

    void IStreakIcons.ResetIcons() => ResetIcons();

    private void Light(IconAndCircle entry)
    {
        var correct = MinigameSettings.correctColor;
        if (entry.Icon is not { } icon)
            return;
        icon.KillTweens(complete: true);
        icon.Transform.KillTweens(complete: true);
        icon.Transform.LocalScale = new Vector3(4);
        icon.Transform.TweenScale(1, 0.5f)
            .Eased(EaseCurve.OutExpo)
            .WhenCompleted(() =>
            {
                if (entry.Circle is not { } circle)
                    return;
                circle.Transform.PunchScale(new Vector3(0.1f), ColourFade, vibrato: 0, elasticity: 0.1f);
                circle.TweenColor(correct, ColourFade);
            });
        icon.TweenColor(correct, ColourFade)
            .WhenCompleted(() =>
            {
                if (SceneObject.IsActiveInHierarchy)
                    Bling(entry.Circle, SmallDots);
            });
    }

    private void PlayBonus()
    {
        int count = iconImages.Count;
        ShowCaption($"{count} x {Caption}", 0.5f);
        float settled = 1.0f + 0.4f * count;

        var timeline = new TweenSequence().For(this);
        timeline.InsertCallback(0.5f, () => Grown.TweenScale(1.3f, 0.2f).Eased(EaseCurve.OutBack));
        for (int k = 1; k <= count; k++)
        {
            var entry = iconImages[k - 1];
            timeline.InsertCallback(0.5f + 0.4f * k, () => Hit(entry));
        }
        timeline
            .InsertCallback(settled, FlashBackground)
            .InsertCallback(settled + 0.3f, PayOut)
            .InsertCallback(
                settled + 2.8f,
                () =>
                {
                    Grown.TweenScale(1, 0.35f).Eased(EaseCurve.OutBack);
                    ResetIcons();
                }
            )
            .InsertCallback(settled + 3.3f, StartOver);
    }

    private void Hit(IconAndCircle entry)
    {
        if (entry.Icon is not { } icon)
            return;
        icon.Transform.TweenScale(3, 0.1f)
            .WhenCompleted(() =>
            {
                Execute.Delayed(0.15f, () => AudioManager.Instance.PlayClipByName(TinyHitClip));
                icon.Transform.TweenScale(1, 0.3f)
                    .Eased(EaseCurve.InOutExpo)
                    .WhenCompleted(() =>
                    {
                        if (!SceneObject.IsActiveInHierarchy)
                            return;
                        Shake(1);
                        Bling(entry.Circle, SmallDots);
                    });
            });
    }

    private void FlashBackground()
    {
        if (backgroundImage is { } background)
            StreakGround.Flash(background);
    }

    private void PayOut()
    {
        if (SceneObject.IsActiveInHierarchy)
        {
            foreach (var entry in iconImages)
                Bling(entry.Circle, BigDots);
            Shake(1.5f);
            if (backgroundImage is not null)
                BlingMaster.Instance.PlayParticle(RocketPop, backgroundImage.Transform.Position);
        }
        AudioManager.Instance.PlayClipByName(RocketPopClip);
        bonusCallback?.Invoke();
    }

    private void StartOver()
    {
        descriptionText?.TweenAlpha(0, 0.5f);
        Count.Release();
        Rewind(showEffect: false, resetTotalCounter: false);
    }

    private void Break(int target)
    {
        var wrong = MinigameSettings.incorrectColor;
        var entry = iconImages[target];
        if (entry.Icon is { } icon)
        {
            entry.ShowMark(failureIcon);
            icon.Transform.LocalScale = new Vector3(4);
            icon.TweenColor(wrong, ColourFade);
            icon.Transform.TweenScale(1, 0.5f)
                .Eased(EaseCurve.OutExpo)
                .WhenCompleted(() => Flash(target, wrong));
        }
        else
            Flash(target, wrong);
    }

    private void Flash(int target, Color wrong)
    {
        iconImages[target]
            .Circle?.Transform.PunchScale(new Vector3(0.1f), ColourFade, vibrato: 0, elasticity: 0.1f);
        for (int i = target; i >= 0; i--)
        {
            iconImages[i].ShowMark(failureIcon);
            iconImages[i].Icon?.TweenColor(wrong, ColourFade);
            iconImages[i].Circle?.TweenColor(wrong, ColourFade);
        }
        AudioManager.Instance.PlayClipByName(FailBoomClip);
        Shake(1)
            .WhenCompleted(() =>
            {
                ResetIcons();
                Count.Release();
            });
    }

    private Tween Shake(float strength) =>
        Transform.ShakePosition(new Vector3(strength), 1, vibrato: 10, randomness: 5).For(this);

    private void ResetIcons()
    {
        foreach (var entry in iconImages)
        {
            entry.Circle?.TweenColor(RestingCircle, ColourFade);
            if (entry.Icon is not { } icon)
                continue;
            // The cross stays until the red has faded, so no red tick shows on the way.
            icon.TweenColor(RestingIcon, ColourFade).WhenCompleted(entry.RestoreMark);
            icon.Transform.PunchScale(new Vector3(-0.1f), 0.4f, vibrato: 0, elasticity: 0);
        }
        if (backgroundImage is null)
            return;
        backgroundImage.TweenColor(StreakGround.Resting, 0.5f);
        backgroundImage.Transform.PunchScale(new Vector3(-0.1f), 0.5f, vibrato: 0, elasticity: 0);
    }

    private static void Bling(Image? circle, string particle) =>
        circle?.Transform.BlingMe(
            particle,
            BlingMaster.EmitType.ElipseEdge,
            BlingMaster.ScaleMethod.HeightBased
        );
}
