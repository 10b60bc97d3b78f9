namespace Core.Backend.Api;

/// <summary>A type lacks an attribute that it must carry.</summary>
public sealed class MissingAttributeException(Type type, Type attribute)
    : QuorvelException(
        $"Type '{type.Name}' is missing required attribute decoration of type '{attribute.Name}'"
    );
