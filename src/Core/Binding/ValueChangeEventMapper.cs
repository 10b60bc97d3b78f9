using System.Linq;
using Core.Utilities.Reflection;

namespace Core.PropertyBindingSystem;

/// <summary>Routes a binder's values to the one typed handler of its conversion target.</summary>
public sealed class ValueChangeEventMapper
{
    private const ConversionTarget NotChosen = (ConversionTarget)(-1);

    [Stored]
    public string? incomingTypeAssemblyQualifiedName;

    /// <summary>Unless one is chosen, the first value settles it from the property's declared type.</summary>
    [Stored]
    public ConversionTarget conversionTarget = NotChosen;

    [Stored]
    public BindingMode bindingMode;

    [Stored]
    public ObjectChangeEventHandler objectChangeEventHandler = new();

    [Stored]
    public StringChangeEventHandler stringChangeEventHandler = new();

    [Stored]
    public BoolChangeEventHandler booleanChangeEventHandler = new();

    [Stored]
    public IntChangeEventHandler integerChangeEventHandler = new();

    [Stored]
    public FloatChangeEventHandler singleChangeEventHandler = new();

    [Stored]
    public ColorChangeEventHandler colorChangeEventHandler = new();

    [Stored]
    public TextureChangeEventHandler textureChangeEventHandler = new();

    [Stored]
    public SpriteChangeEventHandler spriteChangeEventHandler = new();

    [Stored]
    public Vector3ChangeEventHandler vector3ChangeEventHandler = new();

    [Stored]
    public Vector2ChangeEventHandler vector2ChangeEventHandler = new();

    [Stored]
    public CustomChangeEventHandler customChangeEventHandler = new();

    [Stored]
    public bool lockConversionTarget;

    private (string? Name, Type? Type) resolvedIncomingType;

    /// <summary>The declared type of the bound property.</summary>
    public Type? IncomingType
    {
        get
        {
            // Asked for with every value, and finding a type by name is slow.
            if (resolvedIncomingType.Name != incomingTypeAssemblyQualifiedName)
                resolvedIncomingType = (
                    incomingTypeAssemblyQualifiedName,
                    FindType(incomingTypeAssemblyQualifiedName)
                );
            return resolvedIncomingType.Type;
        }
        set
        {
            incomingTypeAssemblyQualifiedName = value?.AssemblyQualifiedName;
            resolvedIncomingType = (incomingTypeAssemblyQualifiedName, value);
        }
    }

    public ConversionTarget ConversionTarget
    {
        get => conversionTarget;
        set => conversionTarget = value;
    }

    public ConversionTarget CurrentDefaultConversionTarget
    {
        get
        {
            if (GetHandlerForTargetType(IncomingType) is { } handler)
                return handler.ConversionTarget;

            PlatformLog.Message("Default");
            return ConversionTarget.Object;
        }
    }

    public ITypedPropertyChangedEventHandler? CurrentTypedChangeEventHandler =>
        GetHandlerForConversionTarget(conversionTarget);

    public bool IsIncomingTypeSupportedByCurrentHandler =>
        IncomingType is { } type && CurrentTypedChangeEventHandler?.SupportsType(type) == true;

    public bool IsConversionTargetLocked => lockConversionTarget;

    public BindingMode BindingMode => bindingMode;

    // Searches take the first match, so the order matters: the custom handler shadows the object handler.
    private ITypedPropertyChangedEventHandler[] TypedPropertyChangedEventHandlers =>
        field ??= [
            stringChangeEventHandler,
            booleanChangeEventHandler,
            integerChangeEventHandler,
            singleChangeEventHandler,
            colorChangeEventHandler,
            textureChangeEventHandler,
            spriteChangeEventHandler,
            vector3ChangeEventHandler,
            vector2ChangeEventHandler,
            customChangeEventHandler,
            objectChangeEventHandler,
        ];

    public void MapChange(object? value, Type? propertyType, bool force, PropertyBinder? binder)
    {
        propertyType ??= value?.GetType();
        if (!Enum.IsDefined(conversionTarget))
        {
            IncomingType = propertyType ?? typeof(string);
            SetConversionTargetToCurrentIncomingType();
            ClearUnusedPersistentListeners();
        }

        // Every target has a handler, and the target is settled by now.
        CurrentTypedChangeEventHandler?.HandleChange(value, binder, IncomingType ?? propertyType, force);
    }

    public void SetConversionTargetToCurrentIncomingType() =>
        conversionTarget = CurrentDefaultConversionTarget;

    /// <summary>The targets that the incoming type converts to, after the closest one, which may thus come twice.</summary>
    public List<ConversionTarget> GetCurrentSupportedConversionTargets()
    {
        IEnumerable<ITypedPropertyChangedEventHandler> handlers = TypedPropertyChangedEventHandlers;
        if (IncomingType is { } type)
        {
            var closest = handlers
                .Where(handler => handler.ConversionTargetType.IsAssignableFrom(type))
                .Take(1);
            handlers = closest.Concat(handlers.Where(handler => handler.SupportsType(type)));
        }
        return [.. handlers.Select(handler => handler.ConversionTarget)];
    }

    /// <summary>Resets every handler but the chosen one. Stored listeners stay.</summary>
    public void ClearUnusedPersistentListeners()
    {
        var unused = TypedPropertyChangedEventHandlers.Where(handler =>
            handler.ConversionTarget != conversionTarget
        );
        foreach (var handler in unused.Cast<TypedChangeEventHandler>())
            handler.Reset();
    }

    private static Type? FindType(string? name) =>
        string.IsNullOrEmpty(name) ? null : TypeRegistry.FindType(name);

    private ITypedPropertyChangedEventHandler? GetHandlerForConversionTarget(ConversionTarget target)
    {
        foreach (var handler in TypedPropertyChangedEventHandlers)
        {
            if (handler.ConversionTarget == target)
                return handler;
        }
        return GetHandlerForTargetType(IncomingType);
    }

    /// <summary>The handler of exactly this type, or else the custom handler, which takes every type.</summary>
    private ITypedPropertyChangedEventHandler? GetHandlerForTargetType(Type? type) =>
        type is null
            ? null
            : Array.Find(TypedPropertyChangedEventHandlers, handler => handler.ConversionTargetType == type)
                ?? customChangeEventHandler;
}
