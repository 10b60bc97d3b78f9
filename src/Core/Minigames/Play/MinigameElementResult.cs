using Core.Gui.PanelSupervision;

namespace Core.Minigames;

/// <summary>How an element ended, and the panel that still shows it.</summary>
public class MinigameElementResult(
    IMinigameContext context,
    MinigameElementBase element,
    float correctPercent,
    bool isForceQuit
)
{
    public MinigameElementBase Element => element;
    public ISupervisedPanel? Panel => context.Panel;

    /// <summary>From 0 to 100.</summary>
    public float CorrectPercent => correctPercent;
    public bool IsForceQuit => isForceQuit;

    /// <summary>Says why on the panel that still shows the element, until it shows the next one.</summary>
    public void Explain(string why) => context.Explain(why);
}
