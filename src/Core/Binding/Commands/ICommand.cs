namespace Core.PropertyBindingSystem;

/// <summary>An action that a view model offers to its screen.</summary>
public interface ICommand
{
    /// <summary>Raised when the answer of <see cref="CanExecute"/> may have changed.</summary>
    event Action? CanExecuteChanged;

    bool CanExecute(object? parameter);

    void Execute(object? parameter);
}
