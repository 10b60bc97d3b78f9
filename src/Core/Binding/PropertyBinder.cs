/*
 * Moves values both ways between one view model property and the event mapper that feeds the
 * screen. An announcement enters at HandlePropertyChanged, which filters by property name, and
 * HandleOwnChange passes on the carried value or reads it with the getter. Refresh reads the
 * current value without an announcement, for instance on enabling, and forces it through. In the
 * other direction SetValue writes to the view model through its public setter. All these paths
 * share the cached component, property and accessors, which are filled on first use from the
 * container and the two stored names.
 */
using System.Linq;
using System.Reflection;

namespace Core.PropertyBindingSystem;

/// <summary>
/// Passes one property of a view model to a screen element, and the element's input back. Screens set one up
/// with <see cref="PropertyBindings"/>. It follows the property while its own flag is enabled, even on an
/// inactive object, and sends the current value afresh each time it is enabled or activated.
/// </summary>
public sealed partial class PropertyBinder : Component
{
    /// <summary>Never <see cref="DebugLevel.Verbose"/> for a secret: that logs every value.</summary>
    [Stored]
    public DebugLevel debugLevel = DebugLevel.Warning;

    /// <summary>
    /// If set, it takes precedence over viewModel when the component is looked up.
    /// </summary>
    [Stored]
    public SceneObject? bindingComponentContainer;

    /// <summary>The short type name of the view model on the container.</summary>
    [Stored]
    public string bindingComponentName = "";

    /// <summary>
    /// Compared with the announced name exactly, including case.
    /// </summary>
    [Stored]
    public string bindingPropertyName = "";

    [Stored]
    public ValueChangeEventMapper valueChangeEventMapper = new();

    /// <summary>Stands in for the container, so that a view model can be bound before it is put on an object.</summary>
    [Stored]
    public Component? viewModel;

    /// <summary>
    /// Looked up again once the component is no longer alive. The three caches below have no such
    /// check and last until ClearCachedValues.
    /// </summary>
    private Component? cachedBindingComponent;
    private PropertyInfo? cachedPropertyInfo;
    private Func<object, object?>? cachedGetter;
    private Action<object, object?>? cachedSetter;

    /// <summary>
    /// The operator tests only for null, so a stored container that has been destroyed still hides
    /// the view model's own holder.
    /// </summary>
    public SceneObject? BindingComponentContainer =>
        bindingComponentContainer ?? ViewModels.HolderOf(viewModel);

    public string BindingComponentName => bindingComponentName;

    public string BindingPropertyName => bindingPropertyName;

    // Content saved without a mapper gets an empty one.
    private ValueChangeEventMapper ChangeEventMapper => valueChangeEventMapper ??= new();

    private bool IsVerbose => debugLevel.Allow(DebugLevel.Verbose);

    /// <summary>The listener for the view model's property-changed event.</summary>
    public void HandlePropertyChanged(object? source, PropertyChangedEventArgs eventArgs)
    {
        // A change that arrives while the binder is disabled is dropped, not queued. The refresh
        // in WhenEnabled makes up for it.
        if (!IsEnabled || IsDestroyed)
            return;
        if (source is null)
        {
            PlatformLog.Error("Received sourceless event", this);
            return;
        }
        if (!BindingComponentContainer.IsAlive())
            return;
        if (string.IsNullOrEmpty(bindingPropertyName))
        {
            PlatformLog.Error(
                $"Tried to handle {Describe(source, eventArgs)} but no local BindingPropertyName defined!",
                this
            );
            return;
        }

        if (IsVerbose)
        {
            var carried = eventArgs.HasValue ? $" = {eventArgs.Value}" : " no value";
            Trace($"Received event: '{eventArgs.PropertyName}'{carried} Wants: {bindingPropertyName}");
        }
        // One event announces all of a view model's properties, so the binder has to pick out its
        // own.
        if (eventArgs.PropertyName == bindingPropertyName)
            HandleOwnChange(source, eventArgs);
    }

    public void SetValue(float value) => SetValueInternal(value);

    public void SetValue(int value) => SetValueInternal(value);

    public void SetValue(string? value) => SetValueInternal(value);

    public void SetValue(bool value) => SetValueInternal(value);

    /// <summary>
    /// Unlike the typed overloads, this one passes object as the static type, and SetValueInternal
    /// then accepts only a property declared as object.
    /// </summary>
    public void SetValue(object? value) => SetValueInternal(value);

    protected override void WhenEnabled()
    {
        if (IsVerbose)
            Trace(Log.Method(this, nameof(WhenEnabled)));
        if (viewModel is { IsAttached: false })
            PlatformLog.Error(
                $"{SceneObject.Path} is bound to a {bindingComponentName} that is on no object.",
                this
            );
        // A view model outside a cloned subtree has a stored listener only for the template's binder.
        if (viewModel is INotifyPropertyChanged changeSource)
            SubscribeToChangeEventSource(changeSource);
        // Catches up on changes missed while disabled. A binder without a property name is skipped
        // here, as Refresh would log a warning for it.
        if (!string.IsNullOrEmpty(bindingPropertyName))
            Refresh(nameof(WhenEnabled));
    }

    /// <summary>
    /// Takes the listener off the view model's event, which would otherwise go on calling a
    /// destroyed binder. The cached component is used even if it is already destroyed, and the
    /// lookup that replaces a missing one logs nothing.
    /// </summary>
    protected override void WhenDestroyed()
    {
        // The view model may go in the same sweep, and missing it then is no fault of the wiring.
        var source = cachedBindingComponent as INotifyPropertyChanged ?? FindChangeEventSource();
        if (IsVerbose)
        {
            var line = Log.Method(this, nameof(WhenDestroyed));
            Trace(
                source is null
                    ? line.Warning("No target to unsubscribe from...")
                    : line.Message($"Unsubscribing from target: {source}")
            );
        }
        if (source is not null)
            UnsubscribeFromChangeEventSource(source);
    }

    private void HandleOwnChange(object source, PropertyChangedEventArgs eventArgs)
    {
        if (IsVerbose)
            Trace($"Handling {Describe(source, eventArgs)} ");
        if (GetPropertyInfoCached() is not { } property)
        {
            PlatformLog.Warning(
                $"Property not found {BindingComponentContainer?.Name}.{bindingComponentName}.{bindingPropertyName}",
                this
            );
            return;
        }

        // A carried null is a real value and is shown as such. Only HasValue tells it apart from
        // an announcement that carries nothing.
        var value = eventArgs.Value;
        if (!eventArgs.HasValue)
        {
            // The property was found through the stored names, but the getter runs on the sender.
            // The type check keeps it from being invoked on an object that lacks the property.
            if (
                GetterOf(property) is not { } getter
                || property.DeclaringType?.IsInstanceOfType(source) != true
            )
            {
                PlatformLog.Error(
                    $"Getter for property not found: {bindingComponentName}.{bindingPropertyName}",
                    this
                );
                return;
            }
            value = getter(source);
        }

        if (IsVerbose)
            Trace($"{(eventArgs.HasValue ? "Using event value: " : "Using property getter : ")}{value}");
        // The declared type goes along because a null value could not reveal its own.
        ChangeEventMapper.MapChange(value, property.PropertyType, eventArgs.Forced, this);
    }

    /// <summary>
    /// Reads the bound property now and sends it on as forced, so that it is applied even if the
    /// same value was shown last. Each missing piece ends the attempt, leaving the screen as it
    /// was.
    /// </summary>
    private void Refresh(string reason)
    {
        if (IsVerbose)
            Trace(Log.Method(this, nameof(Refresh), reason));
        if (string.IsNullOrEmpty(bindingPropertyName))
        {
            PlatformLog.Warning(Failure("Missing property target."), this);
            return;
        }
        // No message here, because ResolveChangeEventSource reports a component it could not find,
        // if the debug level allows.
        if (GetBindingComponentCached() is not { } component)
            return;
        if (GetPropertyInfoCached() is not { } property)
        {
            PlatformLog.Warning(Failure("Property not found on target."), this);
            return;
        }
        if (GetterOf(property) is not { } getter)
        {
            PlatformLog.Error(
                Failure($"Could not find accessor for [{bindingPropertyName}] on target [{component}]"),
                this
            );
            return;
        }

        var value = getter(component);
        ChangeEventMapper.MapChange(value, property.PropertyType, force: true, this);
        if (IsVerbose)
            Trace(Log.Message(this, $"Refresh-Value: [{$"{value}".C(C.White)}] (Unconverted)"));

        string Failure(string cause) => Log.Method(this, nameof(Refresh)).Warning($"Failed: {cause}");
    }

    private void SetValueInternal<T>(T value)
    {
        if (GetPropertyInfoCached() is not { } property || GetBindingComponentCached() is not { } component)
            return;

        // Compares the overload's static type with the property's and converts nothing.
        // SetValue(5) on a float property picks the int overload, so it logs an error and leaves
        // the property alone.
        if (!property.PropertyType.IsAssignableFrom(typeof(T)))
            PlatformLog.Error(
                $"Cannot assign {value} to property {bindingPropertyName} ({property.PropertyType.Name})",
                this
            );
        else if (SetterOf(property) is { } setter)
            setter(component, value);
        else
            PlatformLog.Warning(
                $"{bindingComponentName}.{bindingPropertyName} - Cannot set value: No public setter",
                this
            );
    }

    /// <summary>
    /// Matches the short name of the runtime type, without namespace or base types: a stored
    /// "BaseModel" does not find a component of a class DerivedModel. If several match, the first
    /// on the object wins.
    /// </summary>
    private INotifyPropertyChanged? FindChangeEventSource() =>
        BindingComponentContainer is { IsDestroyed: false } container
            ? container
                .Components.OfType<INotifyPropertyChanged>()
                .FirstOrDefault(candidate => candidate.GetType().Name == bindingComponentName)
            : null;

    /// <summary>
    /// Adds diagnostics to FindChangeEventSource. The warning tells a wrong component name from a
    /// container without any observable component. A missing container or name gives null without a
    /// message.
    /// </summary>
    private INotifyPropertyChanged? ResolveChangeEventSource()
    {
        if (
            BindingComponentContainer is not { IsDestroyed: false } container
            || string.IsNullOrEmpty(bindingComponentName)
        )
            return null;

        var source = FindChangeEventSource();
        if (source is null && debugLevel.Allow(DebugLevel.Warning))
        {
            PlatformLog.Warning(
                container.Components.OfType<INotifyPropertyChanged>().Any()
                    ? $"Observable component '{bindingComponentName}' not found on object '{container.Name}'"
                    : $"Found no observables on container {container.Name} while resolving '{bindingComponentName}'",
                this
            );
        }
        return source;
    }

    /// <summary>
    /// A failed lookup is not remembered, so each call tries again until the component turns up.
    /// </summary>
    private Component? GetBindingComponentCached() =>
        cachedBindingComponent.IsAlive()
            ? cachedBindingComponent
            : cachedBindingComponent = ResolveChangeEventSource() as Component;

    /// <summary>
    /// Null is not cached here either, so a property that could not be found is searched for again
    /// with the next value.
    /// </summary>
    private PropertyInfo? GetPropertyInfoCached() =>
        cachedPropertyInfo ??= GetBindingComponentCached() is { } component
            ? ViewModels.FindProperty(component, bindingPropertyName)
            : null;

    /// <summary>
    /// Once the cache is filled the argument is ignored, so the getter has to be cleared together
    /// with the property. Errors stay off here because the callers report a missing getter
    /// themselves.
    /// </summary>
    private Func<object, object?>? GetterOf(PropertyInfo property) =>
        cachedGetter ?? (TryResolveGetter(property, out cachedGetter, logError: false) ? cachedGetter : null);

    private Action<object, object?>? SetterOf(PropertyInfo property) =>
        cachedSetter ?? (TryResolveSetter(property, out cachedSetter, logError: false) ? cachedSetter : null);

    private bool TryResolveGetter(PropertyInfo propertyInfo, out Func<object, object?>? getter, bool logError)
    {
        ArgumentNullException.ThrowIfNull(propertyInfo);
        // GetMethod also returns a non-public getter, while the setter below must be public. A
        // property with a private set can therefore be shown but not written back. The invoker is
        // created once and reused, which spares repeated reflection work for each value.
        getter = propertyInfo.GetMethod is { } method ? MethodInvoker.Create(method).Invoke : null;
        if (getter is null && logError)
            PlatformLog.Error(
                $"Property {propertyInfo.DeclaringType?.Name}.{propertyInfo.Name} has no getter",
                this
            );
        return getter is not null;
    }

    private bool TryResolveSetter(
        PropertyInfo propertyInfo,
        out Action<object, object?>? setter,
        bool logError
    )
    {
        ArgumentNullException.ThrowIfNull(propertyInfo);
        var invoker = propertyInfo.GetSetMethod() is { } method ? MethodInvoker.Create(method) : null;
        setter = invoker is null ? null : (component, value) => invoker.Invoke(component, value);
        if (setter is null && logError)
            PlatformLog.Error(
                $"Property {propertyInfo.DeclaringType?.Name}.{propertyInfo.Name} has no setter",
                this
            );
        return setter is not null;
    }

    private string Describe(object source, PropertyChangedEventArgs eventArgs) =>
        $"{SceneObject.Name}.PropertyChanged({eventArgs.PropertyName}) Source: [{source}]";

    /// <summary>
    /// Writes whatever the debug level is, so the test belongs at the call. Testing first also
    /// avoids building the text, which may contain the bound value.
    /// </summary>
    private void Trace(string line) => PlatformLog.Message(line, this);
}
