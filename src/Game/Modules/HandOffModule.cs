using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core.AI;
using Core.AI.Tasks;
using Core.Audio;
using Core.Characters;
using Core.DialogModule.Models;
using Core.Events;
using Core.Extension;
using Core.Gui.PanelSupervision;
using Game.Screens;

namespace Quorvel.Dunmarrow;

/// <summary>The hand-off: guests order, and each tap on the cups calls the one who has waited longest.</summary>
public sealed class HandOffModule : BehaviourModuleFrame
{
    [Stored]
    public required CoffeeCups coffeeCups;

    private Pool<string>? maleCallouts;
    private Pool<string>? femaleCallouts;

    /// <summary>Those who have ordered and have not been called yet.</summary>
    public Queue<AIAgent> WaitingAgents { get; } = [];

    public override void ConnectScenario()
    {
        base.ConnectScenario();
        maleCallouts = ReadCallouts("MaleCallouts");
        femaleCallouts = ReadCallouts("FemaleCallouts");
    }

    public override void Enter()
    {
        base.Enter();
        ClearCounter();
        maleCallouts?.Reset(preventLoopedItem: true);
        femaleCallouts?.Reset(preventLoopedItem: true);
    }

    public override void Exit()
    {
        base.Exit();
        coffeeCups.SetActive(false);
        ClearCounter();
    }

    /// <summary>Has the narrator call one of the names that suit the guest.</summary>
    public void DoCallout(Character c)
    {
        var callouts = c.Gender switch
        {
            Gender.Male => maleCallouts,
            Gender.Female => femaleCallouts,
            _ => null,
        };
        if (callouts is { Count: > 0 })
            AudioManager.Instance.PlayNarrator(callouts.RandomElement());
    }

    protected override void StartGameplay()
    {
        base.StartGameplay();
        coffeeCups.SetActive(true);
    }

    protected override void OnFadedOutWhileEntering()
    {
        base.OnFadedOutWhileEntering();
        StreakBonus.ShowAll(["Upsale", "Dialogue"]);
    }

    protected override void SetSubscriptions(bool subscribe)
    {
        base.SetSubscriptions(subscribe);
        EventBus.SetSubscribed<AITaskCallbackEventMessage>(subscribe, OnAITaskCallback);
    }

    private void OnAITaskCallback(AITaskCallbackEventMessage message)
    {
        switch (message.Method)
        {
            case "SpawnCoffee":
                WaitingAgents.Enqueue(message.Agent);
                coffeeCups.SpawnCup();
                break;
            case "TeleportCoffee":
                coffeeCups.TeleportCup();
                DoCallout(message.Agent.Character);
                break;
            case "CollectCoffee":
                coffeeCups.DespawnCup();
                break;
            case "ActivateCups":
                coffeeCups.SetActive(true);
                break;
            case "DisableMinigames":
                PanelSupervisor.HidePanel(PanelNames.TaskButton);
                break;
        }
    }

    private Pool<string>? ReadCallouts(string key) =>
        ConnectedScenario is { } scenario && scenario.TryGet(key, out string? names) && names is not null
            ? new(
                string.Concat(names.Where(letter => !char.IsWhiteSpace(letter)))
                    .Split(',', StringSplitOptions.RemoveEmptyEntries),
                randomized: true,
                neverSameOnReset: true
            )
            : null;

    private void ClearCounter()
    {
        coffeeCups.Clear();
        WaitingAgents.Clear();
    }
}
