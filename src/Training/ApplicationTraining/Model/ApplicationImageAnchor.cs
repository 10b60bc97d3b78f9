using System.Globalization;

namespace ApplicationTraining.Model;

/// <summary>A point of a recorded screen at which a popup is placed.</summary>
public sealed class ApplicationImageAnchor : ApplicationImageElement
{
    /// <summary>Which corner of the popup, or its centre, sits on the point.</summary>
    public AnchorAlignment Alignment { get; set; }

    /// <summary>Whether the view centres on a popup shown here.</summary>
    public bool CenterView { get; set; }

    /// <summary>The point, as fractions of the screen from its left and top edges.</summary>
    public Vector2 Position => Rect is { } rect ? new(rect.Left, rect.Top) : Vector2.Zero;

    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} : Position:({1}, {2}) Alignment:({3})",
            Name,
            Position.X,
            Position.Y,
            Alignment
        );
}
