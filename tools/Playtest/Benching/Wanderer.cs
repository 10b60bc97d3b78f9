using Core.Navigation;

namespace Playtest.Benching;

/// <summary>Sends a character to a new spot in front of the till every few seconds.</summary>
internal sealed class Wanderer : Component
{
    private float nextWalk;

    protected override void EachFrame()
    {
        if (Clock.Time < nextWalk)
            return;
        nextWalk = Clock.Time + Chance.Range(2f, 4f);
        Require<NPCNavigator>().MoveTo(new Vector3(Chance.Range(-2f, 2.5f), 0, Chance.Range(-2.5f, 0.8f)));
    }
}
