namespace Core.Interaction;

/// <summary>Tells when it is clicked.</summary>
public interface IPointerClickEventProvider : IPointerDownEventProvider, IPointerUpEventProvider
{
    IPointerEvent OnPointerClick { get; }
}
