namespace Engine.UI.Layouts.Fitters;

/// <summary>Which of its content's sizes a rectangle takes along one axis.</summary>
public enum ContentFit
{
    Free,
    Minimum,
    Preferred,
}
