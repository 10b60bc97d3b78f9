namespace Core.Events;

/// <summary>A message that is told apart from others only by the type of its payload.</summary>
public class DataEventMessage<T>(T data) : EventBus.EventMessage
{
    public T Data => data;

    /// <summary>Whether a payload type is too general to identify a message.</summary>
    public static bool IsTypeErrorProneType(Type type)
    {
        if (type.IsArray && type.GetElementType() is { } elementType)
            return IsTypeErrorProneType(elementType);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IsTypeErrorProneType(type.GetGenericArguments()[0]);
        return type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(object);
    }
}
