/*
 * Looks for a CharacterIcons component among the agent's children, inactive ones included, and
 * passes it the icon name and the show flag; when there is none, it logs an error instead.
 */
using Core.Characters;

namespace Core.AI.Tasks;

/// <summary>Shows or hides an icon above the person's head.</summary>
public sealed class AITaskSetCharacterIcon : AITask
{
    public string Icon { get; set; } = "";

    public bool Show { get; set; }

    public override void Enter()
    {
        if (Agent.GetInChildren<CharacterIcons>(includeInactive: true) is { } icons)
            icons.ShowIcon(Icon, Show);
        else
            PlatformLog.Error(
                $"Cannot set icon because it does not have a {typeof(CharacterIcons).FullName} component attached",
                Agent
            );
    }
}
