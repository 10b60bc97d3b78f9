/*
 * Moves guests that the caller has built through a scene that the caller has set up. Admit resets
 * a guest, gives them a kernel and puts them at the entrance; from there the callbacks of their
 * agent arrive over the event bus, and Answer turns them into navigation targets, dialogs or
 * expressions. No frames are run here, so the caller has to step the game between calls.
 */
using Core.AI;
using Core.AI.Tasks;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Navigation;

namespace Rig;

/// <summary>Stands in for a module: brings guests in, answers their kernels' callbacks, and hides them when they leave.</summary>
public sealed class Usher
{
    /// <summary>
    /// Both the spot where Admit puts guests and, through its first child, the target for
    /// "SetEntranceNode", so it needs at least one child.
    /// </summary>
    private readonly Transform entrance;

    /// <param name="entrance">Where guests appear. Its first child lies inside the door.</param>
    public Usher(Transform entrance)
    {
        this.entrance = entrance;
        EventBus.Subscribe<AITaskCallbackEventMessage>(Answer);
        EventBus.Subscribe<DialogEvent.End>(message =>
            message.CurrentNpc?.Require<AIAgent>().FireEvent("DialogueEnd")
        );
        EventBus.Subscribe<NpcEvent.AiNavigationExit>(message =>
            message.Character?.SceneObject.SetActive(false)
        );
    }

    public List<string> Callbacks { get; } = [];

    public void Admit(Character guest, string kernel)
    {
        guest.Tags.Clear();
        guest.Require<AIAgent>().PerformBrainTransplant(AIKernels.Get(kernel));
        guest.SceneObject.SetActive(true);
        guest.Require<NPCNavigator>().Teleport(entrance);
    }

    /// <summary>
    /// Records the whole message before matching its parts, so a callback without a case still
    /// shows up in Callbacks.
    /// </summary>
    private void Answer(AITaskCallbackEventMessage message)
    {
        var agent = message.Agent;
        Callbacks.Add(message.Method);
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
