namespace Core.Interaction;

/// <summary>A name that pairs draggable elements with the targets that take them.</summary>
public interface IEventLayer
{
    string EventLayerId { get; }
}
