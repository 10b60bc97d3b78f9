namespace Core.Attributes;

/// <summary>Gives a field its place in an inspector; lower numbers come first.</summary>
public sealed class InspectorOrderAttribute(int ordering) : FieldMarkerAttribute
{
    public const int DefaultOrdering = 1_000_000;

    public int Ordering => ordering;
}
