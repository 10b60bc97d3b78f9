using System.Linq;

namespace Core.PropertyBindingSystem;

/// <summary>Finds a view model's command by the names of its component and its property.</summary>
public abstract class CommandBindingBase : Component
{
    [Stored]
    public SceneObject? source;

    /// <summary>The short type name of the component on the source that offers the command.</summary>
    [Stored]
    public string bindingComponentName = "";

    [Stored]
    public string bindingPropertyName = "";

    [Stored]
    public CanExecuteBehaviour canExecuteBehaviour;

    /// <summary>Stands in for the source, so that a view model can be bound before it is put on an object.</summary>
    [Stored]
    public Component? viewModel;

    /// <summary>How a control shows that its command cannot execute.</summary>
    public enum CanExecuteBehaviour
    {
        Interactability,
        Visbility,
    }

    public SceneObject? Source
    {
        get => source ?? ViewModels.HolderOf(viewModel);
        set => source = value;
    }

    public string BindingPropertyName => bindingPropertyName;

    public CanExecuteBehaviour CanExecuteMode => canExecuteBehaviour;

    public abstract void ExecuteCommand();

    protected ICommand? GetCommand()
    {
        if (Source is not { IsDestroyed: false } holder)
        {
            PlatformLog.Error("No command source", this);
            return null;
        }

        var component = holder.Components.FirstOrDefault(candidate =>
            candidate.GetType().Name == bindingComponentName
        );
        if (component is null)
        {
            PlatformLog.Warning($"Component '{bindingComponentName}' not found on {holder}.)", this);
            return null;
        }

        var property = ViewModels.FindProperty(component, bindingPropertyName);
        if (property is null)
            PlatformLog.Error(
                $"Command Property '{bindingPropertyName}' not found on target {component}",
                this
            );
        return (ICommand?)property?.GetValue(component);
    }
}
