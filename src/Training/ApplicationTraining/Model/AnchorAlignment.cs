namespace ApplicationTraining.Model;

/// <summary>Which corner of a popup, or its centre, sits on its anchor.</summary>
public enum AnchorAlignment
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
    Center = 4,
}
