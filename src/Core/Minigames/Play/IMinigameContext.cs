using Core.Gui.PanelSupervision;

namespace Core.Minigames;

/// <summary>Whatever showed an element.</summary>
public interface IMinigameContext
{
    ISupervisedPanel? Panel { get; }

    /// <summary>Says, on the answered element, why its right answer is right; empty says nothing.</summary>
    void Explain(string why);
}
