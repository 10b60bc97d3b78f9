namespace ApplicationTraining.Model;

/// <summary>What an action does. The first six end the phase in which they are given.</summary>
public enum ActionType
{
    Continue = 0,
    ContinueWithPrompt = 1,
    ShowPopup = 2,
    HidePopup = 3,
    FocusPopup = 4,
    UnfocusPopup = 5,
    EnterText = 6,
    ToggleCheckbox = 7,
    ShowPrompt = 8,
    PlaySound = 9,
    Highlight = 10,
    GiveScore = 11,
    SetImage = 12,
}
