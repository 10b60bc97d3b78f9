namespace Core.Characters;

/// <summary>The kinds of face that a dialog line can ask for.</summary>
public enum FacialExpression
{
    None,
    Angry,
    Happy,
    Sad,
    Surprised,
}
