using System.Globalization;

namespace Core.PropertyBindingSystem;

/// <summary>A command for an action that switches something on or off.</summary>
public class ToggleCommand(Action<bool> execute, bool initialState, Func<bool>? canExecute = null)
    : Command(canExecute)
{
    private readonly Action<bool> execute = execute ?? throw new ArgumentNullException(nameof(execute));

    /// <summary>The state that a bound toggle shows at first.</summary>
    public bool InitialState { get; } = initialState;

    /// <summary>Asks again whether it can execute after every property change of the view model.</summary>
    public ToggleCommand RaiseOnChanged(INotifyPropertyChanged observable, bool subscribe = true) =>
        (ToggleCommand)RaiseOnChanged(this, observable, subscribe);

    /// <summary>Asks again whether it can execute after every change of the observable.</summary>
    public ToggleCommand RaiseOnChanged(Observable observable, bool subscribe = true) =>
        (ToggleCommand)RaiseOnChanged(this, observable, subscribe);

    protected override void ExecuteImpl(object? parameter) =>
        execute(Convert.ToBoolean(parameter, CultureInfo.InvariantCulture));
}
