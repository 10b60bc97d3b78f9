/*
 * Connects a control to a command for the lifetime of the component. On creation it finds the
 * command through GetCommand, listens to both the command and the control, and shows the first
 * state. Afterwards each CanExecuteChanged runs ApplyState, and destruction detaches the
 * listeners. Without a source or a command it logs an error and stays inert.
 */
using Engine.UI.Canvases;
using Engine.UI.Controls;

namespace Core.PropertyBindingSystem;

/// <summary>Runs a command from the button or toggle on its object, and shows whether it can execute.</summary>
public class CommandBinding : CommandBindingBase
{
    private Toggle? cachedToggle;
    private Button? cachedButton;
    private ICommand? command;

    public override void ExecuteCommand() => command?.Execute(null);

    protected override void WhenCreated()
    {
        if (!Source.IsAlive())
        {
            PlatformLog.Error($"CommandBinding: Source missing! ({SceneObject.Name})", this);
            return;
        }

        command = GetCommand();
        if (command is null)
        {
            PlatformLog.Error($"ICommand '{bindingPropertyName}' null!", this);
            return;
        }

        command.CanExecuteChanged += ApplyState;
        ListenToControl(command);
        // The group must exist before ApplyState, which otherwise falls back to interactability.
        if (CanExecuteMode == CanExecuteBehaviour.Visbility && Get<CanvasGroup>() is null)
            SceneObject.Add(new CanvasGroup());
        ApplyState();
    }

    protected override void WhenDestroyed()
    {
        // The command is null here if creation stopped early. The toggle's listener is a lambda
        // that no field keeps, so it cannot be removed singly.
        command?.CanExecuteChanged -= ApplyState;
        cachedToggle?.ValueChanged.RemoveAllListeners();
        cachedButton?.Clicked.RemoveAllListeners();
    }

    private void ListenToControl(ICommand bound)
    {
        // A button wins if the object has both controls.
        if (Get<Button>() is { } button)
        {
            cachedButton = button;
            button.Clicked.AddListener(ExecuteCommand);
        }
        else if (Get<Toggle>() is { } toggle)
        {
            cachedToggle = toggle;
            // Set before listening, so that showing the first state does not run the command.
            if (bound is ToggleCommand toggleCommand)
                toggle.IsOn = toggleCommand.InitialState;
            toggle.ValueChanged.AddListener(isOn => bound.Execute(isOn));
        }
        else
        {
            PlatformLog.Warning("No Toggle or Button found, command binding will not function.", this);
        }
    }

    private void ApplyState()
    {
        // The test gets null here, whereas a toggle executes with its new state, for which
        // Command.Execute tests again.
        var canExecute = command?.CanExecute(null) ?? false;
        if (CanExecuteMode == CanExecuteBehaviour.Visbility && Get<CanvasGroup>() is { } group)
            group.Alpha = canExecute ? 1 : 0;
        else
            ((Selectable?)cachedToggle ?? cachedButton)?.IsInteractable = canExecute;
    }
}
