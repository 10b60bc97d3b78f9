using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Events;
using Core.Extension;
using Core.Interaction;
using Core.Minigames;
using Core.Utilities;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Training.Hud;
using Training.Scenarios;

namespace ApplicationTraining.Logic;

/// <summary>
/// Runs a drag-and-drop phase: the trainee drags one control onto another, optionally with pictures over the two and
/// one that follows the pointer. A drop on the target finishes the phase; a drag that ends elsewhere, or a drag of
/// another control of the screen, is a wrong answer, said as a click's is and counted towards the hint and the
/// solution.
/// </summary>
public sealed class ApplicationProcessStepPhaseDragDropBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhaseDragDrop>
{
    public const string DragImageName = "DragImage";

    private readonly HeldPictures pictures = new();

    private Transform? targetControl;
    private Transform? sourceControl;
    private LayoutRect? dragImageTransform;
    private DragEventExposer? dragEvents;
    private DropEventExposer? dropEvents;
    private readonly List<DragEventExposer> otherDrags = [];
    private int incorrectsInARow;

    /// <summary>The picture that follows the pointer while dragging, if any.</summary>
    public LayoutRect? DragImage => dragImageTransform;

    public override bool OffersHint => true;

    public override void Run()
    {
        ResetClickEventData();
        sourceControl = ViewOf(Phase.ControlResourceIdSource)?.Transform;
        targetControl = ViewOf(Phase.ControlResourceIdTarget)?.Transform;
        if (sourceControl is null || targetControl is null)
        {
            // Nothing could be dragged or dropped: the phase would wait for ever.
            PlatformLog.Warning(
                $"Drag and drop needs a view of both '{Phase.ControlResourceIdSource}' and '{Phase.ControlResourceIdTarget}'; the phase {Phase.Name} is passed over",
                this
            );
            Finish();
            return;
        }

        dragEvents = sourceControl.GetOrAddComponent<DragEventExposer>()!;
        dragEvents.OnBeginDrag.AddListener(OnBeginDrag);
        dragEvents.OnDrag.AddListener(OnDrag);
        dragEvents.OnEndDrag.AddListener(OnEndDrag);
        dropEvents = targetControl.GetOrAddComponent<DropEventExposer>()!;
        dropEvents.OnDrop.AddListener(OnDrop);
        dropEvents.OnDragEnter.AddListener(OnDragEnter);
        dropEvents.OnDragExit.AddListener(OnDragExit);

        // Dragging the wrong item is a wrong answer too, not a gesture that nothing hears.
        incorrectsInARow = 0;
        foreach (var view in Player.Views())
        {
            if (
                view.Transform == sourceControl
                || view.Transform == targetControl
                || view.Control is not { IsClickable: true }
            )
                continue;
            var other = view.Transform.GetOrAddComponent<DragEventExposer>()!;
            other.OnEndDrag.AddListener(OnOtherEndDrag);
            otherDrags.Add(other);
        }

        if (Phase.SourceImageVersionName is { Length: > 0 } sourceImage)
            sourceControl.Get<AppTrainingImageElementControl>()?.SetImage(sourceImage);
    }

    /// <summary>The solution: the item to drag and the place to drop it show the way.</summary>
    public override void ShowHint()
    {
        sourceControl?.Get<AppTrainingImageElementControl>()?.ShowHint(true);
        targetControl?.Get<AppTrainingImageElementControl>()?.ShowHint(true);
    }

    public void OnBeginDrag(PointerData? pointer)
    {
        if (Phase.ShouldHideSourceImage && Phase.SourceImageVersionName.Length > 0)
            sourceControl
                ?.Get<AppTrainingImageElementControl>()
                ?.SetImage(AppTrainingImageElementControl.NoImage);
        if (Phase.DragImageVersionName.Length == 0)
            return;

        RemoveDragImage();
        var dragged = new SceneObject(DragImageName, dragImageTransform = new LayoutRect());
        var group = dragged.Add(
            new CanvasGroup
            {
                Alpha = 0,
                BlocksHits = false,
                IsInteractable = false,
            }
        );
        var image = dragged.Add(new Image { KeepsAspect = true, TakesHits = false });
        Player.SceneObject.AddChild(dragged);
        VersionedSprite.Get(Phase.DragImageVersionName, sprite => ShowDragImage(sprite, image, group));
        OnDrag(pointer);
    }

    public void OnDrag(PointerData? pointer)
    {
        if (pointer is null || dragImageTransform is null)
            return;
        if (((LayoutRect)Player.Transform).TryScreenToLocal(pointer.Position, out var local))
            dragImageTransform.LocalPosition = new Vector3(local, 0);
    }

    public void OnEndDrag(PointerData? pointer)
    {
        MarkTarget(false);
        if (Phase.DragImageVersionName.Length > 0)
            RemoveDragImage();
        // The toolkit delivers the drop before it ends the drag, so a drop on the target has finished the phase.
        if (IsFinished)
            return;
        Wrong();
    }

    private void OnOtherEndDrag(PointerData? pointer)
    {
        if (!IsFinished)
            Wrong();
    }

    private void Wrong()
    {
        ScenarioSupervisor.Instance.IncorrectAnswer();
        AnswerScores.Publish(
            AnswerScores.Fixed(AnswerScores.Incorrect, AnswerScores.WrongValue),
            AnswerScores.IncorrectText,
            EventLocation.ScreenClick()
        );
        var settings = ApplicationTrainingProjectSettings.Instance;
        incorrectsInARow++;
        if (incorrectsInARow == settings.NumIncorrectClicksForHint)
            ScenarioOverlay.Instance.ShowHint();
        else if (incorrectsInARow == settings.NumIncorrectClicksForSolution)
        {
            ScenarioOverlay.Instance.ShowBlinkingHintClicked();
            incorrectsInARow = ApplicationProcessStepPhaseBehaviour.AfterSolution;
        }
    }

    public void OnDragEnter(PointerData? pointer) =>
        MarkTarget(pointer?.DraggedObject == sourceControl?.SceneObject);

    public void OnDragExit(PointerData? pointer) => MarkTarget(false);

    public void OnDrop(PointerData? pointer)
    {
        // Another item dropped here is wrong; its own end of drag says so.
        if (IsFinished || (pointer is not null && pointer.DraggedObject != sourceControl?.SceneObject))
            return;
        if (Phase.TargetImageVersionName is { Length: > 0 } targetImage)
            targetControl?.Get<AppTrainingImageElementControl>()?.SetImage(targetImage);
        // A drag always scores its fixed values, without a floating text.
        AnswerScores.PublishScore(
            AnswerScores.Fixed(AnswerScores.Correct, AnswerScores.RightValue),
            EventLocation.ScreenClick()
        );
        ScenarioSupervisor.Instance.CompleteStep(true);
        Finish();
    }

    protected override void WhenDestroyed()
    {
        // The views outlive the phase: their events must not reach a behaviour that is gone.
        dragEvents?.OnBeginDrag.RemoveListener(OnBeginDrag);
        dragEvents?.OnDrag.RemoveListener(OnDrag);
        dragEvents?.OnEndDrag.RemoveListener(OnEndDrag);
        dropEvents?.OnDrop.RemoveListener(OnDrop);
        dropEvents?.OnDragEnter.RemoveListener(OnDragEnter);
        dropEvents?.OnDragExit.RemoveListener(OnDragExit);
        foreach (var other in otherDrags)
            other.OnEndDrag.RemoveListener(OnOtherEndDrag);
        otherDrags.Clear();
        MarkTarget(false);
        RemoveDragImage();
        pictures.ReleaseAll();
    }

    private void MarkTarget(bool isOver)
    {
        if (targetControl.IsAlive())
            targetControl.Get<AppTrainingImageElementControl>()?.MarkDropTarget(isOver);
    }

    private void ShowDragImage(Sprite? sprite, Image image, CanvasGroup group)
    {
        if (sprite is null)
            return;
        pictures.Hold(sprite.Texture);
        if (!image.IsAlive())
        {
            pictures.ReleaseAll();
            return;
        }
        image.Sprite = sprite;
        group.Alpha = 1;
    }

    private void RemoveDragImage()
    {
        if (dragImageTransform.IsAlive())
        {
            // Cleared first: the object goes at the end of the frame, and its texture now.
            dragImageTransform.Get<Image>()?.Sprite = null;
            dragImageTransform.SceneObject.Destroy();
        }
        dragImageTransform = null;
        pictures.ReleaseAll();
    }
}
