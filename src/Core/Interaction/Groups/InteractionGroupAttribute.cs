using Core.Attributes;

namespace Core.Interaction.Internal;

/// <summary>Marks a field that holds the name of an interaction group.</summary>
public sealed class InteractionGroupAttribute : FieldMarkerAttribute;
