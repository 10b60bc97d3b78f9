namespace Core.Interaction;

/// <summary>Tells when a hover begins and ends.</summary>
public interface IPointerEnterExitEventProvider : IPointerEnterEventProvider, IPointerExitEventProvider;
