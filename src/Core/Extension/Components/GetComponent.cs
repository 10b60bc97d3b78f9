namespace Core.Extension;

/// <summary>
/// Marks a field that <see cref="GetComponents"/> fills anew after every scene load. Write it as
/// <c>[@GetComponent]</c>: without the "@" the name may also mean <see cref="GetComponentAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GetComponent : Attribute;
