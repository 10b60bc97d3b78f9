namespace ApplicationTraining.Model;

/// <summary>A mouse button as a recording names it, with the double click of the left one.</summary>
public enum ApplicationMouseButtons
{
    Left = 0,
    Middle = 1,
    Right = 2,
    DoubleLeftClick = 3,
}
