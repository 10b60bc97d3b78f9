using Core;
using Core.Audio;
using Core.Events;
using Core.PropertyBindingSystem;
using Engine.Audio;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace ApplicationTraining.UI;

/// <summary>
/// A short introduction to the application training, page by page: a picture with a caption and a sound on each,
/// paged with next and previous; pictures already seen wait on the left, those still to come on the right.
/// </summary>
public sealed class AppTrainingTutorial : ObservableBehaviour
{
    public const string NextToken = "next";
    public const string DoneToken = "done";

    private const float CaptionSeconds = 0.3f;
    private const float MoveSeconds = 0.5f;
    private const float SeenCaptionAlpha = 0.5f;

    [Stored]
    public List<Image> tutorialImages = [];

    [Stored]
    public List<RichText> tutorialTexts = [];

    [Stored]
    public List<AudioClip> tutorialClips = [];

    [Stored]
    public LayoutRect? leftTransform;

    [Stored]
    public LayoutRect? rightTransform;

    private readonly StringObservable startButtonText = new();
    private readonly BoolObservable showPrevious = new();
    private readonly BoolObservable showIntro = new();
    private int currentTutorialIndex;
    private Vector2 correctAnchor;
    private AudioSource? currentSource;

    /// <summary>Raised when next is pressed on the last page.</summary>
    public InterfacedEngineEvent FinishedTutorial { get; } = new();

    public int CurrentPage => currentTutorialIndex;

    /// <summary>The next button's label.</summary>
    [ObservableProperty]
    public string? StartButtonText
    {
        get => startButtonText;
        private set => startButtonText.Set(this, value, nameof(StartButtonText));
    }

    [ObservableProperty]
    public bool ShowPrevious
    {
        get => showPrevious;
        private set => showPrevious.Set(this, value, nameof(ShowPrevious));
    }

    [ObservableProperty]
    public bool ShowIntro
    {
        get => showIntro;
        private set => showIntro.Set(this, value, nameof(ShowIntro));
    }

    private int PageCount => tutorialImages.Count;

    public void Next()
    {
        if (PageCount == 0)
            return;
        if (currentTutorialIndex + 1 == PageCount)
        {
            currentSource?.Stop();
            currentSource = null;
            FinishedTutorial.Invoke();
            return;
        }
        if (currentTutorialIndex == 0)
        {
            FadeCaption(currentTutorialIndex, 0);
            ShowPrevious = true;
        }
        else
            FadeCaption(currentTutorialIndex, SeenCaptionAlpha);
        MovePicture(currentTutorialIndex, leftTransform?.AnchoredPosition ?? correctAnchor);
        currentTutorialIndex++;
        ShowCurrent();
        if (currentTutorialIndex + 1 == PageCount)
            StartButtonText = Texts.Get(DoneToken);
    }

    public void Previous()
    {
        if (currentTutorialIndex == 0)
            return;
        if (currentTutorialIndex + 1 == PageCount)
            StartButtonText = Texts.Get(NextToken);
        FadeCaption(currentTutorialIndex, 0);
        MovePicture(currentTutorialIndex, rightTransform?.AnchoredPosition ?? correctAnchor);
        currentTutorialIndex--;
        ShowCurrent();
        if (currentTutorialIndex == 0)
            ShowPrevious = false;
    }

    /// <summary>
    /// Puts the tutorial back on its first page at once, as it was when it first opened: the first picture in the
    /// middle with its caption, the others waiting at the right with theirs unseen, and the first page's sound playing.
    /// </summary>
    public void ShowFirstPage()
    {
        for (var page = 0; page < tutorialImages.Count; page++)
        {
            var picture = (LayoutRect)tutorialImages[page].Transform;
            picture.KillTweens();
            picture.AnchoredPosition =
                page == 0 ? correctAnchor : rightTransform?.AnchoredPosition ?? correctAnchor;
        }
        for (var page = 0; page < tutorialTexts.Count; page++)
        {
            var caption = tutorialTexts[page];
            caption.KillTweens();
            caption.Color = caption.Color.WithAlpha(page == 0 ? 1 : 0);
        }
        currentTutorialIndex = 0;
        ShowPrevious = false;
        StartButtonText = Texts.Get(NextToken);
        PlaySound();
    }

    /// <summary>Plays the current page's sound, in place of any that still plays.</summary>
    public void PlaySound()
    {
        currentSource?.Stop();
        currentSource =
            currentTutorialIndex < tutorialClips.Count && AudioManager.Exists
                ? AudioManager.Instance.Play(tutorialClips[currentTutorialIndex], 1)
                : null;
    }

    protected override void WhenStarted()
    {
        ShowIntro = true;
        StartButtonText = Texts.Get(NextToken);
        if (tutorialImages.Count > 0)
            correctAnchor = ((LayoutRect)tutorialImages[0].Transform).AnchoredPosition;
        for (var index = 1; index < tutorialTexts.Count; index++)
            tutorialTexts[index].Color = Color.Black.WithAlpha(0);
        PlaySound();
    }

    private void ShowCurrent()
    {
        MovePicture(currentTutorialIndex, correctAnchor);
        FadeCaption(currentTutorialIndex, 1);
        PlaySound();
    }

    private void MovePicture(int page, Vector2 to)
    {
        if (page < tutorialImages.Count)
            ((LayoutRect)tutorialImages[page].Transform).TweenAnchoredPosition(to, MoveSeconds);
    }

    private void FadeCaption(int page, float alpha)
    {
        if (page < tutorialTexts.Count)
            tutorialTexts[page].TweenAlpha(alpha, CaptionSeconds);
    }
}
