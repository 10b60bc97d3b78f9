namespace ApplicationTraining.Model;

/// <summary>Where text sits from left to right in a control.</summary>
public enum AlignmentHorizontal
{
    Left = 0,
    Center = 1,
    Right = 2,
}
