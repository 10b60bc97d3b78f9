using System.Reflection;
using Engine.Imaging;

namespace Core.PropertyBindingSystem;

/// <summary>
/// Binds a view model's property, or one of its commands, to a scene object, which each method returns. The
/// wiring is stored, so it follows a clone, and a mistake in it throws at once. The view model may be put on its
/// object afterwards. <see cref="ElementBindings"/> has the everyday cases ready-made.
/// </summary>
public static class PropertyBindings
{
    private static readonly Dictionary<Type, ConversionTarget> Targets = new()
    {
        [typeof(bool)] = ConversionTarget.Boolean,
        [typeof(int)] = ConversionTarget.Integer,
        [typeof(float)] = ConversionTarget.Single,
        [typeof(string)] = ConversionTarget.String,
        [typeof(Color)] = ConversionTarget.Color,
        [typeof(Sprite)] = ConversionTarget.Sprite,
        [typeof(Texture)] = ConversionTarget.Texture,
        [typeof(Vector2)] = ConversionTarget.Vector2,
        [typeof(Vector3)] = ConversionTarget.Vector3,
    };

    extension(SceneObject element)
    {
        /// <summary>
        /// Calls <paramref name="show"/> with the property's value as a <typeparamref name="T"/>. As a bool, a
        /// number is true unless 0, a text unless empty and an object unless null.
        /// </summary>
        /// <param name="model">The view model.</param>
        /// <param name="property">The property's name.</param>
        /// <param name="show">Sets the element.</param>
        /// <param name="adjust">Changes the handlers' settings, such as a pivot, a multiplier or a plugin.</param>
        public SceneObject Bind<T>(
            ObservableBehaviour model,
            string property,
            Action<T> show,
            Action<ValueChangeEventMapper>? adjust = null
        ) => element.With(CreateBinder(model, property, show, adjust));

        /// <summary>Hands the property's values to a custom converter, which is added to the object too.</summary>
        public SceneObject BindConverter(
            ObservableBehaviour model,
            string property,
            CustomChangeHandlerBase converter
        )
        {
            var binder = CreateBinder(
                model,
                property,
                ConversionTarget.Custom,
                ((IEventValueConverterInfo)converter).SupportsType
            );
            binder.valueChangeEventMapper.customChangeEventHandler.customHandler = converter;
            return element.With(converter, binder);
        }

        /// <summary>Shows a bool, int, float or text property, and writes the values of an event back to it.</summary>
        public SceneObject BindBothWays<T>(
            ObservableBehaviour model,
            string property,
            Action<T> show,
            EngineEvent<T> edited
        )
        {
            var bound = Find(model, property);
            if (bound.PropertyType != typeof(T) || bound.GetSetMethod() is null)
                throw Unfit(
                    model,
                    property,
                    $"must be a {typeof(T).Name} with a public setter to be bound both ways"
                );

            var binder = CreateBinder(
                model,
                property,
                show,
                mapper => mapper.bindingMode = BindingMode.TwoWay
            );
            Delegate? writeBack = TargetFor<T>() switch
            {
                ConversionTarget.Boolean => new Action<bool>(binder.SetValue),
                ConversionTarget.Integer => new Action<int>(binder.SetValue),
                ConversionTarget.Single => new Action<float>(binder.SetValue),
                ConversionTarget.String => new Action<string>(binder.SetValue),
                _ => null,
            };
            edited.AddStored(
                writeBack as Action<T>
                    ?? throw Unfit(model, property, "is of a type that cannot be written back")
            );
            return element.With(binder);
        }

        /// <summary>Runs a command property from the object's button or toggle.</summary>
        public SceneObject BindCommand(
            Component model,
            string property,
            CommandBindingBase.CanExecuteBehaviour mode =
                CommandBindingBase.CanExecuteBehaviour.Interactability
        )
        {
            if (!Find(model, property).PropertyType.IsAssignableTo(typeof(ICommand)))
                throw Unfit(model, property, "is not a command");

            return element.With(
                new CommandBinding
                {
                    viewModel = model,
                    bindingComponentName = model.GetType().Name,
                    bindingPropertyName = property,
                    canExecuteBehaviour = mode,
                }
            );
        }
    }

    private static ConversionTarget TargetFor<T>() =>
        Targets.GetValueOrDefault(typeof(T), ConversionTarget.Object);

    private static PropertyBinder CreateBinder<T>(
        ObservableBehaviour model,
        string property,
        Action<T> show,
        Action<ValueChangeEventMapper>? adjust
    )
    {
        var target = TargetFor<T>();
        var binder = CreateBinder(
            model,
            property,
            target,
            target == ConversionTarget.Object ? typeof(T).IsAssignableFrom : null
        );
        var mapper = binder.valueChangeEventMapper;
        mapper.booleanChangeEventHandler.stringToBoolConversionMode = BoolChangeEventHandler
            .StringToBoolConversionMode
            .NonEmptyTrue;

        // Types without a handler of their own arrive as objects; null fits whichever of them can be null.
        if (mapper.CurrentTypedChangeEventHandler is IValueSource<T> source)
            source.Changed.AddStored(show);
        else
            mapper.objectChangeEventHandler.OnChanged.AddStored(value => show((T)value!));
        adjust?.Invoke(mapper);
        return binder;
    }

    private static PropertyBinder CreateBinder(
        ObservableBehaviour model,
        string property,
        ConversionTarget target,
        Func<Type, bool>? accepts
    )
    {
        var type = Find(model, property).PropertyType;
        var mapper = new ValueChangeEventMapper { IncomingType = type, ConversionTarget = target };
        // The text handler prints anything, and the bool handler reads every member of an enumeration as true.
        var fits =
            accepts?.Invoke(type)
            ?? target switch
            {
                ConversionTarget.String => true,
                ConversionTarget.Boolean when type.IsEnum => false,
                _ => mapper.IsIncomingTypeSupportedByCurrentHandler,
            };
        if (!fits)
            throw Unfit(model, property, $"is a {type.Name}, which this binding cannot show");

        var binder = new PropertyBinder
        {
            viewModel = model,
            bindingComponentName = model.GetType().Name,
            bindingPropertyName = property,
            valueChangeEventMapper = mapper,
        };
        model.PropertyChanged.AddStored(binder.HandlePropertyChanged);
        return binder;
    }

    private static PropertyInfo Find(Component model, string property) =>
        ViewModels.FindProperty(model, property) is { CanRead: true } found
            ? found
            : throw Unfit(model, property, "is not a public property");

    private static ArgumentException Unfit(Component model, string property, string reason) =>
        new($"{model.GetType().Name}.{property} {reason}.", nameof(property));
}
