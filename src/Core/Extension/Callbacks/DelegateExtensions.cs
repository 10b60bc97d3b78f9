/*
 * An extension method can be called on a null receiver, so each overload tests the delegate itself
 * and callers need no check. Exceptions from the delegate still reach the caller.
 */
namespace Core.Extension;

/// <summary>Calls a delegate that may be absent. An absent function gives its result type's default.</summary>
public static class DelegateExtensions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T argument) => action?.Invoke(argument);

    /// <summary>
    /// For a value type the default is not null: an absent Func&lt;int&gt; gives 0.
    /// </summary>
    public static T? SafeInvoke<T>(this Func<T>? function) => function is null ? default : function();

    public static TResult? SafeInvoke<T, TResult>(this Func<T, TResult>? function, T input) =>
        function is null ? default : function(input);

    public static void SafeInvoke(this EventHandler? handler, object? sender, EventArgs args) =>
        handler?.Invoke(sender, args);

    public static void SafeInvoke<TArgs>(this EventHandler<TArgs>? handler, object? sender, TArgs args) =>
        handler?.Invoke(sender, args);
}
