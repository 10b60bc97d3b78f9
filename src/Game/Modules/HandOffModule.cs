using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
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
using Game.Art.Pictures;
using Game.Screens;
using Game.Screens.Hud;

namespace Quorvel.Dunmarrow;

/// <summary>
/// The hand-off: guests order and give a name, and a tap on the cups asks the player how to call out the drink of the
/// one who has waited longest. Only their own name brings them; a wrong call costs, and the drink waits on.
/// </summary>
public sealed class HandOffModule : BehaviourModuleFrame
{
    private const float CallResultSeconds = 1.2f;
    private const string Clicked = "CoffeeClicked";

    [Stored]
    public required CoffeeCups coffeeCups;

    /// <summary>The recipe drill of the counter's tablet, whose questions are not to be met by a call-out.</summary>
    [Stored]
    public MinigameSequencer? drill;

    private readonly Dictionary<AIAgent, GuestTicket> tickets = [];

    // By the ticket itself: two guests may give the same name and order the same drink.
    private readonly HashSet<GuestTicket> miscalled = new(ReferenceEqualityComparer.Instance);
    private Pool<string>? maleCallouts;
    private Pool<string>? femaleCallouts;
    private bool isCalling;

    /// <summary>Those who have ordered and have not been called yet.</summary>
    public Queue<AIAgent> WaitingAgents { get; } = [];

    /// <summary>The cup that a tap calls out, of the guest who has waited longest. None without names to call.</summary>
    public GuestTicket? NextTicket =>
        WaitingAgents.TryPeek(out var first) ? tickets.GetValueOrDefault(first) : null;

    /// <summary>A call-out is being asked, from the tap on the cups until its answer has been explained.</summary>
    public bool IsCalling => isCalling;

    public bool IsDrilling => drill?.IsPlaying == true;

    /// <summary>The drinks of this run called at least once by a wrong name or by none, each once however often.</summary>
    public int DrinksMiscalled => miscalled.Count;

    protected override bool IsBusy => isCalling;

    // A miscalled drink only waits for the next tap, so the stars can stay high although guests were called wrongly.
    public override bool HasSlipped => DrinksMiscalled > 0;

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
        miscalled.Clear();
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
        if (NamesFor(c) is { Count: > 0 } callouts)
            AudioManager.Instance.PlayNarrator(callouts.RandomElement());
    }

    /// <summary>
    /// Lets the player call out the first waiting guest's drink. The right name brings the guest; any other call
    /// costs its points, breaks the streak and leaves the cups to be tapped again.
    /// </summary>
    public void CallFirstGuest()
    {
        if (isCalling || !WaitingAgents.TryPeek(out var guest))
            return;
        if (!tickets.TryGetValue(guest, out var ticket))
        {
            Bring(guest);
            return;
        }

        var call = CallOut.For(ticket, OtherName(ticket, guest.Character));
        var isRight = false;
        isCalling = true;
        new MinigameRound(call)
        {
            StartClip = "",
            ResultDelay = CallResultSeconds,
            StreakId = "",
            FeedbackOnFail = true,
            WhenMarked = result => isRight = MinigameRound.IsFaultless(result),
            WhenFinished = () =>
            {
                isCalling = false;
                EventBus.Publish(new MinigameEvent.End(call));
                if (!IsActive)
                    return;
                if (isRight)
                    Bring(guest);
                else
                {
                    MicrogameCollection.StepStreak(Streaks.Handoff, advances: false);
                    miscalled.Add(ticket);
                    coffeeCups.SetActive(true);
                }
            },
            WhenQuit = () => isCalling = false,
        }.Play();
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
                WriteTicket(message.Agent);
                coffeeCups.SpawnCup();
                break;
            case "TeleportCoffee":
                coffeeCups.TeleportCup();
                if (tickets.Remove(message.Agent, out var ticket))
                    AudioManager.Instance.PlayNarrator(ticket.Name);
                else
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

    private static MenuItem[] Drinks => [.. ShopMenu.Coffee, .. ShopMenu.NotCoffee];

    private Pool<string>? ReadCallouts(string key) =>
        ConnectedScenario is { } scenario && scenario.TryGet(key, out string? names) && names is not null
            ? new(
                string.Concat(names.Where(letter => !char.IsWhiteSpace(letter)))
                    .Split(',', StringSplitOptions.RemoveEmptyEntries),
                randomized: true,
                neverSameOnReset: true
            )
            : null;

    private Pool<string>? NamesFor(Character guest) =>
        guest.Gender switch
        {
            Gender.Male => maleCallouts,
            Gender.Female => femaleCallouts,
            _ => null,
        };

    /// <summary>A name that no other waiting guest has given, so that each call can be right for one guest only.</summary>
    private void WriteTicket(AIAgent guest)
    {
        if (NamesFor(guest.Character) is not { Count: > 0 } names)
            return;

        var given = tickets.Values.Select(ticket => ticket.Name).ToHashSet();
        var free = names.Where(name => !given.Contains(name)).ToList();
        tickets[guest] = new(
            (free.Count > 0 ? free : [.. names]).RandomElement(),
            Drinks.RandomElement().Name.ToLowerInvariant()
        );
    }

    /// <summary>Best the name of someone else who waits, as a hurried barista would confuse them.</summary>
    private string? OtherName(GuestTicket ticket, Character guest)
    {
        bool IsOther(string name) => name != ticket.Name;
        var waiting = tickets.Values.Select(each => each.Name).Where(IsOther).ToList();
        List<string> others = waiting.Count > 0 ? waiting : [.. NamesFor(guest)?.Where(IsOther) ?? []];
        return others.Count > 0 ? others.RandomElement() : null;
    }

    private void Bring(AIAgent guest)
    {
        if (WaitingAgents.TryPeek(out var first) && first == guest)
            WaitingAgents.Dequeue();
        guest.FireEvent(Clicked);
    }

    private void ClearCounter()
    {
        coffeeCups.Clear();
        WaitingAgents.Clear();
        tickets.Clear();
    }
}
