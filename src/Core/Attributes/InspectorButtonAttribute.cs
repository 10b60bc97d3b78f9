/*
 * Carries a button's settings as data; both methods are given as strings, so the compiler does not
 * catch a name that matches nothing.
 */
namespace Core.Attributes;

/// <summary>Shows a field as a button that calls the named method.</summary>
public sealed class InspectorButtonAttribute(
    string methodName,
    float width = InspectorButtonAttribute.c_defaultButtonWidth,
    bool executeInEditMode = false,
    string? validationMethodName = null
) : FieldMarkerAttribute
{
    public const float c_defaultButtonWidth = 120f;

    public string MethodName { get; set; } = methodName;

    public float ButtonWidth { get; set; } = width;

    public bool ExecuteInEditMode { get; set; } = executeInEditMode;

    /// <summary>
    /// Null when the button has no validation method.
    /// </summary>
    public string? ValidationMethodName { get; set; } = validationMethodName;
}
