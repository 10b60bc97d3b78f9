namespace Core.Interaction;

/// <summary>Tells when it is pressed.</summary>
public interface IPointerDownEventProvider
{
    IPointerEvent OnPointerDown { get; }
}
