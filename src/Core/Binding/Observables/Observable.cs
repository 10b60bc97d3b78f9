using Core.Events;
using Core.Extension;

namespace Core.PropertyBindingSystem;

/// <summary>A value that can be watched without knowing its type.</summary>
public abstract class Observable
{
    private InterfacedEngineEvent? changed;

    public IEngineEvent Changed => changed ??= new();

    protected void InvokeChanged() => changed?.Invoke();
}

/// <summary>Backs one property of a view model and announces its changes. The first <see cref="Set"/> binds owner and name for good.</summary>
/// <typeparam name="TObservable">The concrete kind, which the chaining methods return.</typeparam>
/// <typeparam name="TContainedType">The value's type.</typeparam>
public abstract class Observable<TObservable, TContainedType> : Observable
    where TObservable : Observable<TObservable, TContainedType>
{
    public const string DefaultPropertyName = "!PropertyNameNotSet";

    [Stored]
    protected TContainedType value;

    // Stored so that a copy of a stored observable still announces them.
    [Stored]
    private readonly List<string> dependentPropertyNames = [];

    private string? attachedPropertyName;
    private InterfacedEngineEvent<TContainedType>? valueChanged;

    // Kinds that hold a reference declare it nullable, so the default is always a valid value.
    protected Observable()
        : this(default!) { }

    protected Observable(TContainedType initialValue) => value = initialValue;

    public virtual TContainedType Value => value;

    protected bool HasOwner { get; private set; }

    protected ObservableBehaviour? PropertyOwner { get; private set; }

    protected bool IsInitialized => HasOwner && attachedPropertyName is not null;

    protected bool IsValid => !PropertyOwner.IsNullOrDestroyed();

    public static implicit operator TContainedType(Observable<TObservable, TContainedType> observable) =>
        observable.Value;

    /// <summary>Stores and announces the value. Returns false, and raises nothing, when it equals the stored one.</summary>
    public bool Set(
        ObservableBehaviour source,
        TContainedType newValue,
        string propertyName = DefaultPropertyName
    )
    {
        // Property names are never inferred here: a caller that gives none is told so, as the binding's contract has it.
        if (propertyName == DefaultPropertyName)
            throw new NotImplementedException(
                "Attribute: CallerMemberName doesn't work on this platform, the property name must supplied explicitly."
            );
        if (string.IsNullOrEmpty(propertyName))
            throw new ArgumentOutOfRangeException(nameof(propertyName), "Cannot be null or empty string");
        if (source.IsNullOrDestroyed())
            throw new ArgumentNullException(nameof(source), "object is null or has been destroyed.");

        if (!HasOwner)
        {
            PropertyOwner = source;
            WhenOwnerAssigned();
            HasOwner = true;
        }
        attachedPropertyName ??= propertyName;

        if (EqualityComparer<TContainedType>.Default.Equals(value, newValue))
            return false;

        value = newValue;
        NotifyPropertyChanged();
        return true;
    }

    /// <summary>Announces the current value, once bound and for as long as the owner lives.</summary>
    public void NotifyPropertyChanged()
    {
        if (attachedPropertyName is not { } name || PropertyOwner is not { IsDestroyed: false } owner)
            return;

        InvokeChanged();
        valueChanged?.Invoke(Value);
        // A value that changes every frame would otherwise build arguments for nobody every frame.
        if (!owner.PropertyChanged.HasListeners)
            return;
        owner.PropertyChanged.Invoke(owner, new(name, ConvertValueForEvent(Value)));
        for (var i = 0; i < dependentPropertyNames.Count; i++)
            owner.PropertyChanged.Invoke(owner, new(dependentPropertyNames[i], forced: false));
    }

    /// <summary>Calls the handler now and after every change.</summary>
    public void Subscribe(Action<TContainedType> changeHandler)
    {
        (valueChanged ??= new()).Subscribe(changeHandler);
        changeHandler(Value);
    }

    public void Unsubscribe(Action<TContainedType> changeHandler) =>
        valueChanged?.RemoveListener(changeHandler);

    /// <summary>Names a property computed from this one, which is then announced after every change.</summary>
    public TObservable AddDependentProperty(string? dependingProperty)
    {
        if (!string.IsNullOrEmpty(dependingProperty) && !dependentPropertyNames.Contains(dependingProperty))
            dependentPropertyNames.Add(dependingProperty);
        return (TObservable)this;
    }

    /// <summary><see cref="AddDependentProperty"/> for each name in turn.</summary>
    public TObservable DependentProperties(params ReadOnlySpan<string?> dependingProperties)
    {
        foreach (var name in dependingProperties)
            AddDependentProperty(name);
        return (TObservable)this;
    }

    /// <summary>The two names, then each of the list in turn.</summary>
    public TObservable DependentProperties(
        string? propertyNameOne,
        string? propertyNameTwo,
        IEnumerable<string?> dependingProperties
    )
    {
        AddDependentProperty(propertyNameOne);
        AddDependentProperty(propertyNameTwo);
        foreach (var name in dependingProperties)
            AddDependentProperty(name);
        return (TObservable)this;
    }

    public override string ToString() => Value?.ToString() ?? "";

    protected virtual object? ConvertValueForEvent(TContainedType value) => value;

    protected virtual void WhenOwnerAssigned() { }
}
