namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable text, which is null until it is set.</summary>
public class StringObservable : Observable<StringObservable, string?>
{
    public StringObservable() { }

    public StringObservable(string? initialValue)
        : base(initialValue) { }
}
