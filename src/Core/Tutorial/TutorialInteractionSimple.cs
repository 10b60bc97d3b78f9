/*
 * Supplies a task that is done when its object is clicked. Reading TaskRegistration builds the
 * task and hooks up the click listener; activation shows the object, and the start handler enables
 * clicking once the instructions are visible. OnClicked then hides the object, sets the flag that
 * the task's test reads and updates the task.
 */
using Core.Gui;
using Core.Gui.Primitives;
using Core.Interaction;
using Core.Localization;
using Engine.UI.Events;

namespace Core.Tutorial;

/// <summary>
/// A tutorial task that asks for a click on its object: the object stays hidden until the task comes up, and the
/// tooltip stem points at it once the instructions are showing.
/// </summary>
public sealed class TutorialInteractionSimple : Component, ITutorialTaskRegistrant
{
    [Stored]
    public LocalizedText title = new("interacting_with_objects");

    [Stored]
    public LocalizedText instructions = new("click_on_object_to_interact");

    [Stored]
    public TooltipStem? toolTipStem;

    private bool isComplete;
    private PointerInteractable? interactionListener;
    private TutorialTask? task;

    public bool IsComplete => isComplete;

    public TutorialTaskRegistration TaskRegistration =>
        new(BuildTask(), TutorialPhase.AfterPostDefaultTasks, DesiredSubOrder: 0);

    protected override void WhenCreated() => SceneObject.IsActive = false;

    private TutorialTask? BuildTask()
    {
        interactionListener =
            Get<PointerInteractable>() ?? GetInChildren<PointerInteractable>(includeInactive: true);
        if (interactionListener is null)
        {
            PlatformLog.Warning("Missing pointer interaction listener", this);
            // Null unless an earlier call built a task; the coordinator passes over a registration
            // without one.
            return task;
        }

        // Removing first keeps a single subscription when the registration is read again.
        interactionListener.OnPointerClick.RemoveListener(OnClicked);
        interactionListener.OnPointerClick.AddListener(OnClicked);
        // Stays off until ShowWhereToClick, so the object can be seen before it can be clicked.
        interactionListener.IsEnabled = false;
        isComplete = false;
        return task = new TutorialTask(title, instructions, () => isComplete, requiredTime: 0)
        {
            ActivationHandler = () => SceneObject.IsActive = true,
            StartHandler = ShowWhereToClick,
        };
    }

    private void ShowWhereToClick()
    {
        if (interactionListener.IsAlive())
            interactionListener.IsEnabled = true;
        if (!toolTipStem.IsAlive())
            return;
        if (toolTipStem.GetOrAdd<BindUIElementToWorldObject>() is { } binding)
            binding.target = SceneObject;
        toolTipStem.IsEnabled = true;
    }

    private void OnClicked(PointerData? pointer)
    {
        // A click counts only for an activated task whose instructions are showing.
        if (task is not { IsActivated: true, IsInstructionsShown: true })
            return;
        SceneObject.IsActive = false;
        // Must be set before the update, whose test reads it.
        isComplete = true;
        task.Update();
    }
}
