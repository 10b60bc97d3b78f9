/*
 * Holds the rule for when a command may run, while subclasses such as ButtonCommand supply the
 * action through ExecuteImpl. Execute asks CanExecute first and does nothing when refused.
 * CanExecuteChanged carries no answer, so listeners such as CommandBinding must call CanExecute
 * again. It is raised by a change of Enabled, by RaiseCanExecuteChanged or by an observable tied
 * through RaiseOnChanged.
 */
namespace Core.PropertyBindingSystem;

/// <summary>A command with a master switch and an optional test of whether it can execute.</summary>
public abstract class Command : ICommand
{
    private readonly Func<bool>? canExecuteDelegate;
    private readonly Func<object?, bool>? canExecuteDelegateParam;
    private bool enabled = true;

    protected Command(Func<bool>? canExecute) => canExecuteDelegate = canExecute;

    protected Command(Func<object?, bool>? canExecute) => canExecuteDelegateParam = canExecute;

    public virtual event Action? CanExecuteChanged;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;

            enabled = value;
            RaiseCanExecuteChanged();
        }
    }

    public bool CanExecute() => CanExecute(null);

    /// <summary>
    /// Each constructor sets one delegate, so the other is null and falls through; without a test
    /// the answer is true. The test is not called while the command is disabled.
    /// </summary>
    public virtual bool CanExecute(object? parameter) =>
        enabled && (canExecuteDelegate?.Invoke() ?? canExecuteDelegateParam?.Invoke(parameter) ?? true);

    public void Execute() => Execute(null);

    public virtual void Execute(object? parameter)
    {
        if (CanExecute(parameter))
            ExecuteImpl(parameter);
    }

    public void RaiseCanExecuteChanged() => CanExecuteChanged?.Invoke();

    /// <summary>Ties <see cref="CanExecuteChanged"/> to every property change of a view model, or unties it.</summary>
    protected static Command RaiseOnChanged(Command cmd, INotifyPropertyChanged observable, bool subscribe)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        ArgumentNullException.ThrowIfNull(observable);
        // Removing first keeps a repeated call from adding a second listener, and is the whole
        // work when subscribe is false.
        observable.PropertyChanged.RemoveListener(cmd.HandlePropertyChanged);
        if (subscribe)
            observable.PropertyChanged.AddListener(cmd.HandlePropertyChanged);
        return cmd;
    }

    /// <summary>Ties <see cref="CanExecuteChanged"/> to every change of one observable, or unties it.</summary>
    protected static Command RaiseOnChanged(Command cmd, Observable observable, bool subscribe)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        ArgumentNullException.ThrowIfNull(observable);
        observable.Changed.RemoveListener(cmd.RaiseCanExecuteChanged);
        if (subscribe)
            observable.Changed.AddListener(cmd.RaiseCanExecuteChanged);
        return cmd;
    }

    /// <summary>
    /// Execute calls this only after CanExecute has passed for the same parameter.
    /// </summary>
    protected abstract void ExecuteImpl(object? parameter);

    private void HandlePropertyChanged(object? sender, PropertyChangedEventArgs change) =>
        RaiseCanExecuteChanged();
}
