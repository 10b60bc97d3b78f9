namespace ApplicationTraining.Model;

/// <summary>Where text sits from top to bottom in a control.</summary>
public enum AlignmentVertical
{
    Top = 0,
    Center = 1,
    Bottom = 2,
}
