using System.Linq;
using Core.Characters;
using Core.PlayerSystem;
using Engine.Promises;
using Engine.Rendering;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;

namespace Game.Tests.Modules;

/// <summary>People keep their distance from each other, and the player's view never ends inside anyone.</summary>
public sealed class PersonalSpaceTests : IDisposable
{
    /// <summary>Nearer than this, two heads of the cast touch.</summary>
    private const float HeadRoom = 0.3f;

    /// <summary>Half the width of a person's shoulders, with a little to spare for the near plane.</summary>
    private const float BodyRoom = 0.3f;

    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HeadsInTheHandOffCrowdStayApart(bool isCareful)
    {
        var closest = float.MaxValue;
        host.PlayToMenu();
        host.OpenBriefing("hand_off");
        new ShiftBot(host, isCareful).Play(() =>
        {
            closest = MathF.Min(closest, ClosestHeads());
            return false;
        });

        Assert.InRange(closest, HeadRoom, float.MaxValue);
    }

    [Fact]
    public void WalkingOverToAGuestEndsWithTheViewOutsideEveryone()
    {
        host.PlayToMenu();
        host.OpenBriefing("quiet_afternoon");
        new ShiftBot(host).Play(() => Stage.FindAll<ShiftGuide>().Single().Step == NextStep.GreetGuest);
        var guest = Character.Tracker.All.MinBy(person =>
            Vector3.Distance(person.Transform.Position, Player.Instance.Transform.Position)
        )!;
        var spot = new SceneObject("Where she stands");
        spot.Transform.Position = guest.Transform.Position;
        var nearest = float.MaxValue;

        var walk = Player.Instance.WalkTo(spot.Transform);
        host.RunUntil(() =>
        {
            nearest = MathF.Min(nearest, NearestBody());
            return !Player.Instance.IsNavigating();
        });
        host.Run(1);

        Assert.Equal(PromiseState.Resolved, walk.State);
        Assert.InRange(MathF.Min(nearest, NearestBody()), BodyRoom, float.MaxValue);
    }

    private static float ClosestHeads()
    {
        var heads = Character.Tracker.All.Select(person => person.Head!.Position).ToList();
        var closest = float.MaxValue;
        for (var i = 0; i < heads.Count; i++)
        for (var j = i + 1; j < heads.Count; j++)
            closest = MathF.Min(closest, Vector3.Distance(heads[i], heads[j]));
        return closest;
    }

    /// <summary>How far the view stands from the middle of the nearest person, across the floor.</summary>
    private static float NearestBody()
    {
        var view = Camera.Main!.Transform.Position;
        return Character
            .Tracker.All.Select(person => Vector2.Distance(person.Transform.Position.XZ, view.XZ))
            .DefaultIfEmpty(float.MaxValue)
            .Min();
    }
}
