namespace Core.Attributes;

/// <summary>
/// Marks a method whose result decides whether the named method buttons can be pressed; it is in use even when no
/// code calls it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MethodButtonValidationAttribute(
    object? requiredResult,
    string validationName,
    string[] validationNames
) : Attribute
{
    public readonly string validationName = validationName;

    public readonly string[] validationNames = validationNames;

    public MethodButtonValidationAttribute(string validationName)
        : this(true, validationName, []) { }

    public MethodButtonValidationAttribute(string validationName, object? requiredResult)
        : this(requiredResult, validationName, []) { }

    public MethodButtonValidationAttribute(string validationName, string[] validationNames)
        : this(true, validationName, validationNames) { }

    public object? RequiredResult { get; set; } = requiredResult;

    public bool Validates(string name) => name == validationName || Array.IndexOf(validationNames, name) >= 0;

    public bool Validate(object? value) => Equals(value, RequiredResult);
}
