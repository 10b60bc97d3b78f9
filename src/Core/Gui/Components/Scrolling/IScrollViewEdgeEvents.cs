using Core.Events;

namespace Core.Gui.Components;

/// <summary>Tells when a scroll view reaches or leaves one of its edges.</summary>
public interface IScrollViewEdgeEvents
{
    IEngineEvent OnScrolledToEdge { get; }
    IEngineEvent OnScrolledFromEdge { get; }
    IEngineEvent<bool> OnScrolledToEdgeChanged { get; }
}
