namespace Core.Interaction;

/// <summary>Tells when the pointer leaves it.</summary>
public interface IPointerExitEventProvider
{
    IPointerEvent OnPointerExit { get; }
}
