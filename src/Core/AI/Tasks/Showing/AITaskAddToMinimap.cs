using Core.Characters;
using Core.Gui;

namespace Core.AI.Tasks;

/// <summary>Puts the person on the minimap, if the scene has one.</summary>
public sealed class AITaskAddToMinimap : AIInstantTask
{
    protected override void Perform()
    {
        if (MiniMap.Exists)
            MiniMap.Instance.AddCharacter(Agent.Character, icon: null);
    }
}
