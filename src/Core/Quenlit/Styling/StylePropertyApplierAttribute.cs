namespace Core.Quenlit.Styling;

/// <summary>Marks a static function of (target, declaration) as the applier of one style property.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StylePropertyApplierAttribute(string propertyName) : Attribute
{
    public string PropertyName => propertyName;
}
