using Core.Characters;
using Core.Gui;

namespace Core.AI.Tasks;

/// <summary>Takes the person off the minimap, if the scene has one.</summary>
public sealed class AITaskRemoveFromMinimap : AIInstantTask
{
    protected override void Perform()
    {
        if (MiniMap.Exists)
            MiniMap.Instance.RemoveCharacter(Agent.Character);
    }
}
