using _Zembl.Scripts.UI;
using Core.StoryboardModule;

namespace Game.Screens.Hud;

/// <summary>Names, on a module's frame, the streaks that can be earned in it. The HUD and the results leave out the others.</summary>
internal sealed class StreaksInPlay : Component
{
    [Stored]
    public List<string> identifiers = [];

    public static void RemoveOtherRows()
    {
        if (!Storyboard.Exists || Storyboard.Instance.CurrentFrame?.Get<StreaksInPlay>() is not { } inPlay)
            return;

        foreach (var row in StreakBonus.BonusViews)
        {
            if (!inPlay.identifiers.Contains(row.Identifier))
                row.SceneObject.SetActive(false);
        }
    }
}
