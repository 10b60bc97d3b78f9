namespace Core.PropertyBindingSystem;

/// <summary>Runs a command on demand, with itself as the parameter.</summary>
public class CommandReference : CommandBindingBase
{
    private ICommand? command;

    public override void ExecuteCommand()
    {
        if (command is not null && command.CanExecute(this))
            command.Execute(this);
    }

    protected sealed override void WhenCreated()
    {
        command = GetCommand();
        OnAwake();
    }

    protected virtual void OnAwake() { }
}
