namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable number.</summary>
public sealed class FloatObservable : Observable<FloatObservable, float>
{
    public FloatObservable() { }

    public FloatObservable(float initialValue)
        : base(initialValue) { }
}
