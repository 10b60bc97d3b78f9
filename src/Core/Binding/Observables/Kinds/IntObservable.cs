namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable whole number.</summary>
public sealed class IntObservable : Observable<IntObservable, int>
{
    public IntObservable() { }

    public IntObservable(int initialValue)
        : base(initialValue) { }
}
