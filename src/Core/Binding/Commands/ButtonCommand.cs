namespace Core.PropertyBindingSystem;

/// <summary>A command for a plain action.</summary>
public class ButtonCommand(Action execute, Func<bool>? canExecute = null) : Command(canExecute)
{
    private readonly Action execute = execute ?? throw new ArgumentNullException(nameof(execute));

    /// <summary>Asks again whether it can execute after every property change of the view model.</summary>
    public ButtonCommand RaiseOnChanged(INotifyPropertyChanged observable, bool subscribe = true) =>
        (ButtonCommand)RaiseOnChanged(this, observable, subscribe);

    /// <summary>Asks again whether it can execute after every change of the observable.</summary>
    public ButtonCommand RaiseOnChanged(Observable observable, bool subscribe = true) =>
        (ButtonCommand)RaiseOnChanged(this, observable, subscribe);

    protected override void ExecuteImpl(object? parameter) => execute();
}
