using System.Linq;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Calls methods of components by name, for content that names what it wants done.</summary>
public static class NamedMessages
{
    extension(SceneElement target)
    {
        /// <summary>Calls the method on each of the object's components that has it; none is logged as an error.</summary>
        public void SendMessage(string method, object? argument = null) =>
            Deliver(target, target.GetAll<Component>(), method, argument);

        /// <summary>As <c>SendMessage</c>, to the object and its active descendants.</summary>
        public void SendMessageDown(string method, object? argument = null) =>
            Deliver(target, target.GetAllInChildren<Component>(), method, argument);
    }

    private static void Deliver(
        SceneElement target,
        List<Component> components,
        string name,
        object? argument
    )
    {
        var wasReceived = false;
        foreach (var component in components)
        {
            if (component.IsDestroyed || Find(component.GetType(), name, argument) is not { } method)
                continue;
            wasReceived = true;
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            PlatformLog.Guard(
                () => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null),
                component
            );
        }
        if (!wasReceived)
            PlatformLog.Error($"The message '{name}' has no receiver on '{target.ObjectName}'.", target);
    }

    /// <summary>Prefers a method that takes the argument; one that takes nothing will do.</summary>
    private static MethodInfo? Find(Type? type, string name, object? argument)
    {
        if (type is null || type == typeof(Component))
            return null;
        var named = type.GetMethods(
                BindingFlags.Instance
                    | BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.DeclaredOnly
            )
            .Where(method => method.Name == name)
            .ToList();
        return named.Find(method =>
                method.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument)
            )
            ?? named.Find(method => method.GetParameters() is [])
            ?? Find(type.BaseType, name, argument);
    }
}
