namespace Core.PropertyBindingSystem;

/// <summary>Backs a view model's bindable colour.</summary>
public sealed class ColorObservable : Observable<ColorObservable, Color>
{
    public ColorObservable() { }

    public ColorObservable(Color initialValue)
        : base(initialValue) { }
}
