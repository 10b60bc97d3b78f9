/*
 * Connects the binder to its view model's event and disconnects it again. The source is found
 * either from the stored container and component name, or by searching the ancestors, which also
 * fills in those names. Both ways end in the private SubscribeToChangeEventSource, which registers
 * HandlePropertyChanged. The lookups cached by the binder depend on the container and both names,
 * so code that changes one of these must call ClearCachedValues as well.
 */
using System.Linq;

namespace Core.PropertyBindingSystem;

public sealed partial class PropertyBinder
{
    /// <summary>Listens to the view model that the stored names lead to.</summary>
    internal void SubscribeToChangeEventSource()
    {
        if (!BindingComponentContainer.IsAlive())
        {
            PlatformLog.Warning(
                Log.Message(this, "Cannot subscribe, no binding target.", LogKind.Warning),
                this
            );
        }
        else if (string.IsNullOrEmpty(bindingComponentName))
        {
            PlatformLog.Warning(
                Log.Message(this, "Cannot subscribe, no binding component name", LogKind.Warning),
                this
            );
        }
        else if (ResolveChangeEventSource() is { } source)
        {
            if (IsVerbose)
                Trace(Log.Message(this, $"Subcribing to target: {source}"));
            SubscribeToChangeEventSource(source);
        }
        else
        {
            var failure =
                $"No bindable components with name {bindingComponentName} found on target = {BindingComponentContainer} .)";
            PlatformLog.Error(Log.Method(this, nameof(SubscribeToChangeEventSource)).Error(failure), this);
        }
    }

    /// <summary>
    /// Fills in the names that are missing, or all of them on a reset, from the nearest view model and its first
    /// marked property, and listens to that view model.
    /// </summary>
    internal bool SubscribeToFirstValidAncestor(bool isReset)
    {
        var line = Log.Method(this, nameof(SubscribeToFirstValidAncestor));
        var source = SceneObject.GetInParents<INotifyPropertyChanged>(includeInactive: true);
        if (source is not Component found)
        {
            if (debugLevel.Allow(DebugLevel.Info))
                Trace(line.Warning("No change source found in ancestors"));
            return false;
        }

        // The container has to be settled before the component name, because
        // UpdateBindingComponentName looks the component up on it at once.
        if (isReset || !BindingComponentContainer.IsAlive())
        {
            bindingComponentContainer = found.SceneObject;
            ClearCachedValues();
        }
        if (isReset || string.IsNullOrEmpty(bindingComponentName))
            UpdateBindingComponentName(found.GetType().Name);

        var marked = found
            .GetType()
            .GetProperties()
            .FirstOrDefault(property => Attribute.IsDefined(property, typeof(ObservablePropertyAttribute)));
        // Without a marked property there is no subscription, even if a property name is already
        // stored. A container or component name filled in above stays.
        if (marked is null)
        {
            Trace(line.Warning($"No observable properties on target:{found}"));
            return false;
        }

        if (isReset || string.IsNullOrEmpty(bindingPropertyName))
        {
            bindingPropertyName = marked.Name;
            ClearCachedValues();
        }
        if (IsVerbose)
            Trace(line.Message($"Subscribing to {found}"));
        SubscribeToChangeEventSource(source);
        return true;
    }

    internal void UpdateBindingComponentName(string value)
    {
        // A name that differs only in case counts as unchanged, so nothing is cleared, resolved or
        // refreshed.
        if (string.Equals(value, bindingComponentName, StringComparison.OrdinalIgnoreCase))
            return;

        bindingComponentName = value;
        ClearCachedValues();
        // An empty name unbinds the component: the caches are gone and there is nothing to look
        // up.
        if (string.IsNullOrEmpty(value))
            return;

        cachedBindingComponent = ResolveChangeEventSource() as Component;
        if (!string.IsNullOrEmpty(bindingPropertyName))
            Refresh("BindingComponentName changed");
    }

    /// <summary>
    /// Skips the runtime listener if a stored one already calls this binder, since having both
    /// would handle each change twice.
    /// </summary>
    private void SubscribeToChangeEventSource(INotifyPropertyChanged? changeSource)
    {
        if (changeSource is null)
            PlatformLog.Error("Change source null", this);
        else if (!changeSource.PropertyChanged.IsPersistentlySubscribed(HandlePropertyChanged))
            changeSource.PropertyChanged.Subscribe(HandlePropertyChanged);
    }

    private void UnsubscribeFromChangeEventSource(INotifyPropertyChanged source)
    {
        if (IsVerbose)
            Trace(Log.Method(this, nameof(UnsubscribeFromChangeEventSource)));
        source.PropertyChanged.RemoveListener(HandlePropertyChanged);
    }

    /// <summary>
    /// The four go together: the accessors belong to the property, and the property to the
    /// component's type. Keeping one would read or write a new target through an old member.
    /// </summary>
    private void ClearCachedValues()
    {
        cachedBindingComponent = null;
        cachedPropertyInfo = null;
        cachedGetter = null;
        cachedSetter = null;
    }
}
