namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable flag. It also serves as a command's can-execute test.</summary>
public sealed class BoolObservable : Observable<BoolObservable, bool>
{
    public BoolObservable() { }

    public BoolObservable(bool initialValue)
        : base(initialValue) { }

    public static implicit operator Func<bool>(BoolObservable observable) => () => observable.Value;
}
