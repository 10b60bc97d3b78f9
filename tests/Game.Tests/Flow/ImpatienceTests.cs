using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Npc;
using _Zembl.Scripts.StoryboardFrames;
using Core.DialogModule;
using Core.Gui;
using Core.Navigation;
using Core.PlayerSystem;
using Engine.Rendering;
using Engine.UI;
using Game.Art.People;
using Quorvel.Dunmarrow;

namespace Game.Tests.Flow;

/// <summary>Input that arrives while the game is in the middle of something else.</summary>
public sealed class ImpatienceTests : IDisposable
{
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public ImpatienceTests() => host.PlayToMenu();

    public void Dispose() => host.Dispose();

    [Fact]
    public void NoSecondTalkStartsWhileOneMovesAcrossTheShop()
    {
        var guests = Stage.FindAll<SlowCustomers>().Single().customers.Microgames;
        guests.RemoveAll(guest =>
            guest.SceneObject.Name != Cast.Dario.Archetype && guest.SceneObject.Name != Cast.Mei.Archetype
        );
        host.StartShift("quiet_afternoon");
        host.RunUntil(() => guests.TrueForAll(guest => guest.IsInteractable));
        var mover = guests.Single(guest => guest.SceneObject.Name == Cast.Dario.Archetype);
        var bystander = guests.Single(guest => guest != mover);
        BringCloseAndClick(mover);
        host.RunUntil(() => DialogManager.Instance.IsInDialog);
        new ShiftBot(host).Play(until: () => Fader.Instance.IsFadeInProgress);

        BringCloseAndClick(bystander);
        host.RunUntil(() => !Fader.Instance.IsFadedOut());
        Assert.Equal(MicrogameState.Spawned, bystander.GameState);

        new ShiftBot(host).Play(until: () => bystander.GameState == MicrogameState.WaitForEnd);
        Assert.Equal(MicrogameState.WaitForEnd, bystander.GameState);
    }

    private void BringCloseAndClick(Microgame guest)
    {
        var player = Player.Instance.Transform;
        var spot = SceneObject.Create("Spot").Transform;
        spot.Position = player.Position + 1.2f * player.Forward;
        guest.SceneObject.Require<NPCNavigator>().Teleport(spot);
        host.Step();
        var camera = Camera.Main ?? throw host.Failure("There is no camera.");
        var chest = camera.WorldToScreenPoint(spot.Position + 1.3f * Vector3.Up).XY;
        Assert.True(EventSystem.Raycast(chest)?.Target.Transform.IsWithin(guest.SceneObject.Transform));
        host.Click(chest);
    }
}
