using Core.Gui.PanelSupervision;
using Core.Minigames;

namespace _Zembl.Scripts.Microgames;

/// <summary>Closes what showed an exercise, which is left to whoever asked for it.</summary>
internal static class MinigameResultExtensions
{
    public static void HidePanel(this MinigameElementResult result, Action? then = null)
    {
        if (result.Panel is { } panel)
            panel.HideP().Done(() => then?.Invoke());
        else
            then?.Invoke();
    }
}
