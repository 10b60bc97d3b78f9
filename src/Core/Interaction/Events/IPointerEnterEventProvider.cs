namespace Core.Interaction;

/// <summary>Tells when the pointer comes over it.</summary>
public interface IPointerEnterEventProvider
{
    IPointerEvent OnPointerEnter { get; }
}
