/*
 * Turns a view model's announcements into a series of distinct values read through one accessor.
 * CreateListener checks the container and wraps its event in a private handler, which subscribes
 * at once. On each announcement, whichever property it names, the handler runs the accessor on the
 * sender and calls the callback if the result is the first or differs from the last. The caller
 * sets that callback with SetChangeHandler and ends the subscription with Release, after which the
 * listener cannot be used again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.PropertyBindingSystem;

/// <summary>Lets code watch a view model without a binder.</summary>
public static class PropertyChangedExtensions
{
    /// <summary>Reports the accessor's result on the container's first announcement and whenever it differs after that.</summary>
    [return: NotNullIfNotNull(nameof(container))]
    public static IPropertyListener<TPropertyType>? CreateListener<TContainer, TPropertyType>(
        this TContainer? container,
        Func<TContainer, TPropertyType> propertyAccessor
    )
        where TContainer : class, INotifyPropertyChanged
    {
        if (container is null)
            return null;

        var announcements =
            container.PropertyChanged
            ?? throw new ArgumentException(
                $"Property changed is null on provided {typeof(INotifyPropertyChanged).FullName} instance"
            );
        return new AnonymousChangeHandler<TContainer, TPropertyType>(announcements, propertyAccessor);
    }

    private sealed class AnonymousChangeHandler<TS, TR> : IPropertyListener<TR>
    {
        private readonly Func<TS, TR> accessor;
        private PropertyChangedEventHandler? externalChangeEventHandler;
        private Action<TR>? changeHandler;
        /// <summary>
        /// Needed beside previousValue, because a first result equal to the type's default, such as
        /// 0 or null, must still count as news.
        /// </summary>
        private bool isFirstChangeHandled;
        private TR? previousValue;

        public AnonymousChangeHandler(PropertyChangedEventHandler announcements, Func<TS, TR> accessor)
        {
            this.accessor = accessor;
            externalChangeEventHandler = announcements;
            // Listening starts before a callback can be set, so a result announced in between is
            // remembered but not reported.
            announcements.Subscribe(HandleChange);
        }

        public IPropertyListener<TR> SetChangeHandler(Action<TR> onChangedHandler)
        {
            if (externalChangeEventHandler is not null)
                changeHandler = onChangedHandler;
            return this;
        }

        public void Release()
        {
            externalChangeEventHandler?.Unsubcribe(HandleChange);
            externalChangeEventHandler = null;
            changeHandler = null;
        }

        private void HandleChange(object sender, PropertyChangedEventArgs args)
        {
            // Released by an earlier listener of the same announcement.
            if (externalChangeEventHandler is null)
                return;

            if (sender is not TS source)
            {
                PlatformLog.Error($"Change source is not of the expected type: {typeof(TS).FullName}");
                return;
            }

            var current = accessor(source);
            // Results of 3, 3 and 5 in a row lead to calls with 3 and 5.
            var isNews =
                !isFirstChangeHandled || !EqualityComparer<TR>.Default.Equals(current, previousValue);

            // Stored first: the handler may change the container again.
            (previousValue, isFirstChangeHandled) = (current, true);
            if (isNews)
                changeHandler?.Invoke(current);
        }
    }
}
