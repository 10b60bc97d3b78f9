using Core.AI;
using Core.Characters;
using Core.Navigation;

namespace Game.Scenes.People;

/// <summary>One character plays many visits. This keeps the mood and the gaze of one from showing in the next.</summary>
internal sealed class FreshVisit : Component
{
    protected override void WhenDisabled()
    {
        if (Require<Character>().Mindsets?.GetMindset(Mindset.MOOD) is { } mood)
        {
            var neutral = MathF.Ceiling(
                Mindsets.Classifier.LimitjUpperValueForClass(MindsetClassifier.Negative)
            );
            mood.ModifyValue(neutral - mood.GetValue());
        }
        Require<AIAgent>().StopLookAt();
        Require<NPCNavigator>().ApplyAnimationToRoot = false;
    }
}
