using Core.Attributes;
using Core.Extension;

namespace Core.PropertyBindingSystem;

/// <summary>The base of view models: components whose properties, backed by observables, screens bind to by name.</summary>
public abstract class ObservableBehaviour : Component, INotifyPropertyChanged
{
    [Stored, InspectorOrder(InspectorOrderAttribute.DefaultOrdering + 1)]
    public DebugLevel debugFilter = DebugLevel.Info;

    [Stored, InspectorOrder(InspectorOrderAttribute.DefaultOrdering + 2)]
    public PropertyChangedEventHandler propertyChanged = new();

    public PropertyChangedEventHandler PropertyChanged => propertyChanged;

    protected DebugLevel DebugFilter => debugFilter;

    /// <summary>Whether authoring tools list this view model's observers.</summary>
    protected virtual bool IsEditorObserverListVisible => false;

    /// <summary>For authoring tools that put the component back to its defaults.</summary>
    protected virtual void OnReset() { }

    /// <summary>Makes everything bound to the property read and apply it again.</summary>
    protected void NotifyPropertyChanged(string propertyName) =>
        PropertyChanged.Invoke(this, new(propertyName, forced: true));

    protected void NotifyPropertyChanged(string propertyName, object? value) =>
        PropertyChanged.Invoke(this, new(propertyName, value, forced: true));

    protected void NotifyPropertyChangedValue(object? value, string propertyName) =>
        NotifyPropertyChanged(propertyName, value);

    /// <summary>Populates every view below this object, inactive ones included.</summary>
    protected void UpdateChildViews<T>(T data)
    {
        foreach (var view in this.GetChildComponents<IViewModel<T>>(includeInactive: true))
            view.Populate(data);
    }
}
