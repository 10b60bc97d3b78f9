using Core.Gui.PanelSupervision;

namespace Core.Minigames;

/// <summary>Whatever showed an element.</summary>
public interface IMinigameContext
{
    ISupervisedPanel? Panel { get; }
}
