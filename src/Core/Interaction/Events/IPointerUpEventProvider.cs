namespace Core.Interaction;

/// <summary>Tells when a press on it ends.</summary>
public interface IPointerUpEventProvider
{
    IPointerEvent OnPointerUp { get; }
}
