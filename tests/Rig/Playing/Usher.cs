/*
 * Runs a coffee shop scene on a test host and moves chosen guests through it. The constructor
 * builds the scene and subscribes to three events. After that, Admit gives a guest a kernel and
 * puts them at the entrance, and Answer turns the callbacks of their agent into navigation
 * targets, dialogs or expressions. The end of a dialog goes back to the agent as an event, so that
 * its kernel can go on, and a navigation exit deactivates the guest. The Admit that takes a
 * persona also runs the host for a while; the one that takes a character leaves that to the
 * caller.
 */
using Core.AI;
using Core.AI.Tasks;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Navigation;
using Game.Art.People;
using Game.Scenes.People;
using Game.Scenes.Rigs;
using Game.Scenes.Shop;
using Game.Screens.Conversation;

namespace Rig;

/// <summary>
/// Runs the shop without a module, so that the caller chooses each guest: brings them in, answers their kernels'
/// callbacks, and hides them when they leave.
/// </summary>
public sealed class Usher
{
    /// <summary>
    /// Game time, not real time: at 1/60 s a frame, Run turns it into about 150 steps.
    /// </summary>
    private const float SecondsBetweenGuests = 2.5f;
    private const float ChestHeight = 1.4f;

    private readonly TestHost host;
    private readonly Transform entrance;

    /// <summary>Adds the shop and the conversation screen to the host's scene, with the player at the till.</summary>
    public Usher(TestHost host)
    {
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
        (this.host, entrance) = (host, shop.Places.Entrance);

        EventBus.Subscribe<AITaskCallbackEventMessage>(Answer);
        EventBus.Subscribe<DialogEvent.End>(message =>
            message.CurrentNpc?.Require<AIAgent>().FireEvent("DialogueEnd")
        );
        EventBus.Subscribe<NpcEvent.AiNavigationExit>(message =>
            message.Character?.SceneObject.SetActive(false)
        );
    }

    /// <summary>
    /// Holds the callbacks in order of arrival, also those that Answer has no case for, because it
    /// records before it matches.
    /// </summary>
    public List<string> Callbacks { get; } = [];

    /// <summary>Brings a new guest in, and waits until the door is clear.</summary>
    public Character Admit(Persona persona, string kernel)
    {
        var guest = host.Add(Person.Build(persona)).Require<Character>();
        Admit(guest, kernel);
        host.Run(SecondsBetweenGuests);
        return guest;
    }

    /// <summary>
    /// Works for a guest who has left as well: the exit handler only deactivated them, so they are
    /// activated again here, with their old tags gone and a kernel set anew.
    /// </summary>
    public void Admit(Character guest, string kernel)
    {
        guest.Tags.Clear();
        guest.Require<AIAgent>().PerformBrainTransplant(AIKernels.Get(kernel));
        guest.SceneObject.SetActive(true);
        guest.Require<NPCNavigator>().Teleport(entrance);
    }

    public void Click(Character guest) => host.Click(guest.Transform.Position + Vector3.Up * ChestHeight);

    private void Answer(AITaskCallbackEventMessage message)
    {
        var agent = message.Agent;
        Callbacks.Add(message.Method);
        // "Expression:Smile" splits into two parts and runs "Smile"; a bare "Expression", or one
        // with a third part, matches no case and is only recorded.
        switch (message.Method.Split(':'))
        {
            case ["SetEntranceNode"]:
                agent.SetNavigationTarget(entrance.Children[0].Position, removeFromNavNode: true);
                break;
            case ["SetNavNode"]:
                agent.SetNavigationTarget("Browsing", align: true);
                break;
            case ["SetExitNode"]:
                agent.SetNavigationTarget("Exit", align: true);
                break;
            case ["StartDialogue"]:
                DialogManager.Instance.Selector.SelectDialogFor(agent.Character);
                break;
            case ["Expression", var name]:
                agent.Require<Expressions>().Run(name, 1, 1);
                break;
        }
    }
}
