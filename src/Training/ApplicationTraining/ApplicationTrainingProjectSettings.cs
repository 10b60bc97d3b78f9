using Core.InputSystems;
using Core.Utilities;

namespace ApplicationTraining;

/// <summary>The project's tuning of application training: when hints and the solution come, and the hover cursor.</summary>
public sealed class ApplicationTrainingProjectSettings : Highlander<ApplicationTrainingProjectSettings>
{
    /// <summary>When set, it takes the place of the manager's own cursor over controls.</summary>
    [Stored]
    public CursorAsset? imageElementHoverCursor;

    /// <summary>Wrong answers in a row after which an interactive phase shows its hint.</summary>
    [Stored]
    public int numIncorrectClicksForHint = 3;

    /// <summary>Wrong answers in a row after which an interactive phase shows its solution.</summary>
    [Stored]
    public int numIncorrectClicksForSolution = 4;

    public CursorAsset? ImageElementHoverCursor
    {
        get => imageElementHoverCursor;
        set => imageElementHoverCursor = value;
    }

    public int NumIncorrectClicksForHint
    {
        get => numIncorrectClicksForHint;
        set => numIncorrectClicksForHint = value;
    }

    public int NumIncorrectClicksForSolution
    {
        get => numIncorrectClicksForSolution;
        set => numIncorrectClicksForSolution = value;
    }
}
