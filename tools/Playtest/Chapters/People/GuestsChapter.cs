using Core.Characters;
using Core.DialogModule;
using Engine.Rendering;
using Game;
using Game.Art.People;
using Game.Scenes.People;
using Game.Scenes.Rigs;
using Game.Scenes.Shop;
using Game.Screens.Conversation;
using Rig;

namespace Playtest.Chapters.People;

/// <summary>Guests driven by the course's kernel walk in and queue; one is clicked, speaks, and leaves.</summary>
internal static class GuestsChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(
            GameStartUp.WithFramework(new GamePackage()),
            new PracticeSetup
            {
                BeforeStart = server => server.WriteCourseBytes("D9000F1.wav", Voices.Babble(3)),
            }
        );
        host.SignIn();
        var order = DialogScript.Npc(
            "A flat white, please.",
            DialogScript.Player("Coming right up.", DialogScript.Tags("mood_up"))
        );
        DialogScript.Load(DialogScript.Dialog(9000, "Order", Cast.Priya.Archetype, order)).Done();

        var shop = new CoffeeShop();
        Waypoints.Attach(shop.Places);
        host.Add(
            new SceneObject("Game").With(
                shop.Root,
                CameraRig.Build(),
                SoundRig.Build(),
                PlayerRig.Build(shop.Places.AtTheTill)
            )
        );
        host.Add(ConversationScreen.Build());

        var usher = new Usher(shop.Places.Entrance);
        List<Character> guests = [];
        foreach (var persona in new[] { Cast.Priya, Cast.Walter, Cast.Mei, Cast.Dario })
        {
            guests.Add(host.Add(Person.Build(persona)).Require<Character>());
            usher.Admit(guests[^1], "TillGuest");
            host.Run(2.5f);
        }
        tour.Capture("walking-in");
        host.Run(10);
        tour.Capture("queue");

        var priya = guests[0];
        host.Click(
            shop.Cameras.Main.Require<Camera>()
                .WorldToScreenPoint(priya.Transform.Position + Vector3.Up * 1.4f)
                .XY
        );
        host.RunUntil(() => priya.Require<LipSync>().IsAudioPlaying);
        host.Run(1.56f);
        tour.Capture("mouth-open");
        host.Run(0.16f);
        tour.Capture("mouth-shut");

        host.ClickWhenReady("Coming right up.");
        host.RunUntil(() => !DialogManager.Instance.IsInDialog);
        host.Run(1);
        tour.Capture("pleased");
        host.Run(1.8f);
        tour.Capture("leaving");
        host.RunUntil(() => !priya.SceneObject.IsActive);
        tour.Capture("moved-up");
    }
}
