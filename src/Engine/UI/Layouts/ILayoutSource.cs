namespace Engine.UI.Layouts;

/// <summary>A component that says how much room its object needs: the input pass of the layout.</summary>
public interface ILayoutSource
{
    /// <summary>The priority of texts and images, which a group or an element on the same object overrides.</summary>
    const int ContentPriority = -1;

    /// <summary>For each figure the highest priority holds, and among equals the largest figure.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before heights are asked for. The answer is kept until a dirty mark.</summary>
    LayoutSize Measure(Axis axis);
}
