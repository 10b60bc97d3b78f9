using Newtonsoft.Json.Serialization;

namespace Core.Backend;

/// <summary>Gives members with snake_case names their camel-case name in JSON.</summary>
public sealed class SnakeCasePropertyNamesContractResolver : DefaultContractResolver
{
    protected override string ResolvePropertyName(string propertyName) =>
        SerializationUtils.FromSnakeCaseToCamelCase(propertyName, upperCamelCase: false);
}
