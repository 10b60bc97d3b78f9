using Core.Localization;

namespace Core.Minigames;

/// <summary>A question whose answer is typed.</summary>
public class UserInputMinigameElement : MinigameElementBase
{
    public MediaElement? Question { get; set; }
    public LocalizedString? Answer { get; set; }
}
