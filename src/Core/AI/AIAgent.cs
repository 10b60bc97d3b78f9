/*
 * Ties a person to the kernel that drives them. WhenCreated registers the agent for global events,
 * and WhenStarted loads the kernel called brainName and subscribes to the dialog events that pause
 * and resume it. Each frame advances gameTime, ticks the kernel and then fires due timers, in that
 * order. Property calls choose a bag by type: the agent's own, the player's, or the static one
 * that agents share.
 */
using System.Linq;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.PlayerSystem;

namespace Core.AI;

/// <summary>Makes a person act: runs their kernel, keeps their properties, and rests while they are in a dialog.</summary>
public sealed partial class AIAgent : Component
{
    /// <summary>
    /// Holds agents from WhenCreated to WhenDestroyed, which makes it the audience of
    /// FireGlobalEventStatic.
    /// </summary>
    private static readonly List<AIAgent> s_allAgents = [];

    /// <summary>The kernel to load at the start, unless one has been given by then.</summary>
    [Stored]
    public string brainName = "Default";

    [Stored]
    public DebugLevel debugLevel = DebugLevel.Warning;

    /// <summary>Has the kernel describe itself in <see cref="DebugInfo"/> after every tick.</summary>
    [Stored]
    public bool debug;

    /// <summary>
    /// Null until the first transplant, so the calls that forward to it do nothing before then.
    /// </summary>
    private AIKernel? brain;

    /// <summary>
    /// A static constructor runs once for the type, so a single reset callback serves all agents.
    /// </summary>
    static AIAgent() =>
        ProcessState.OnReset(() =>
        {
            s_allAgents.Clear();
            // A new bag takes the old one's place, so a reference kept across a reset no longer
            // points to the shared properties.
            GameProperties = new PropertyBag();
            Global.Paused = false;
        });

    /// <summary>The properties that all agents share.</summary>
    public static PropertyBag GameProperties { get; private set; } = new();

    public PropertyBag Properties { get; } = new();

    public Character Character => field ??= Require<Character>();

    public bool ShouldDebug => debug;

    public string DebugInfo { get; set; } = "";

    /// <summary>Drops the running kernel and starts another. This works on an inactive person too.</summary>
    public void PerformBrainTransplant(AIKernel? freshBrain)
    {
        if (freshBrain is null)
        {
            PlatformLog.Error("Lobotimization is not supported.", this);
            return;
        }

        PauseBrain();
        // The agent goes in first, so that an InitializeKernel override can already use it. States
        // are entered only by StartKernel.
        freshBrain.SetAgent(this);
        freshBrain.InitializeKernel();
        // Before the start, whose enter items may already ask the agent to stop other states.
        brain = freshBrain;
        brainName = freshBrain.Name;
        freshBrain.StartKernel();
    }

    public void PauseBrain() => brain?.PauseKernel();

    public void ResumeBrain() => brain?.ResumeKernel();

    /// <summary>
    /// Only leaves a request: the other states are stopped at the start of the kernel's next
    /// unpaused tick.
    /// </summary>
    public void StopOtherStates(AIState excludedState) => brain?.StopOtherStates(excludedState);

    public void EnableDialog(string dialogName) => Character.SetDefaultDialog(Dialogs.GetDialog(dialogName));

    public void DisableDialog() => Character.ClearDefaultDialog();

    public void SetProperty(GamePropertyType type, string property, string value) =>
        BagToWrite(type)?.SetProperty(property, value);

    public void SetProperty(GamePropertyType type, string property, float value) =>
        BagToWrite(type)?.SetProperty(property, value);

    public void SetProperty(GamePropertyType type, string property, bool value) =>
        BagToWrite(type)?.SetProperty(property, value);

    /// <summary>
    /// Reading an unknown type quietly gives the default, here 0, whereas writing to one logs an
    /// error and is dropped.
    /// </summary>
    public float GetFloatProperty(GamePropertyType type, string property) =>
        Bag(type)?.GetFloat(property) ?? 0;

    public string GetStringProperty(GamePropertyType type, string property) =>
        Bag(type)?.GetString(property) ?? "";

    public int GetIntProperty(GamePropertyType type, string property) => Bag(type)?.GetInt(property) ?? 0;

    public bool GetBoolProperty(GamePropertyType type, string property) =>
        Bag(type)?.GetBool(property) ?? false;

    protected override void WhenCreated()
    {
        // Only the agent's own bag is watched, so writes to the player's or the shared bag publish
        // no NpcEvent from here.
        Properties.PropertyModified += OnPropertyModified;
        s_allAgents.Add(this);
    }

    protected override void WhenStarted()
    {
        if (debugLevel.Allow(DebugLevel.Info))
            PlatformLog.Message($"LOADED KERNEL: {brainName} {brain}", this);
        // A kernel transplanted before the start is kept. If the name finds none, the agent stays
        // without a brain and its frames still run the clock and timers.
        if (brain is null && AIKernels.Get(brainName) is { } kernel)
            PerformBrainTransplant(kernel);
        SetSubscribed(true);
    }

    protected override void EachFrame()
    {
        // A clock scale of 0 stops everything, kernel included, while Global.Paused below holds
        // back only gameTime and the timers.
        if (Clock.Scale == 0)
            return;

        if (!Global.Paused)
            gameTime += Clock.Delta;
        // The kernel ticks before the timers fire, so an AIEventCustomEvent sees a timer's event
        // in the next frame's tick.
        brain?.Tick();
        if (!Global.Paused)
            FireDueTimers();
    }

    protected override void WhenDestroyed()
    {
        SetSubscribed(false);
        s_allAgents.Remove(this);
        // Or those behind it in a queue would wait for ever.
        CurrentNavigationNode?.RemoveAgent(this);
    }

    private PropertyBag? Bag(GamePropertyType type) =>
        type switch
        {
            GamePropertyType.Character => Properties,
            GamePropertyType.Player => Player.Instance.Properties,
            GamePropertyType.Game => GameProperties,
            _ => null,
        };

    /// <summary>
    /// Serves the setters: their null-conditional call skips the write after the error has been
    /// logged.
    /// </summary>
    private PropertyBag? BagToWrite(GamePropertyType type)
    {
        var bag = Bag(type);
        if (bag is null)
            PlatformLog.Error($"Unknown property type {type}", this);
        return bag;
    }

    private void OnPropertyModified(object? sender, PropertyModifiedEventArgs args) =>
        EventBus.Publish(new NpcEvent.PropertyChanged(Character, args));

    /// <summary>
    /// Called with true at the start and false on destruction, so both directions must name the
    /// same handlers. Start and Resume share one handler, since each means the person is in a
    /// dialog from now on.
    /// </summary>
    private void SetSubscribed(bool subscribed)
    {
        EventBus.SetSubscribed<DialogEvent.Start>(subscribed, OnDialogBegan);
        EventBus.SetSubscribed<DialogEvent.Resume>(subscribed, OnDialogBegan);
        EventBus.SetSubscribed<DialogEvent.End>(subscribed, OnDialogEnded);
    }

    private void OnDialogBegan(DialogEvent.DialogCharacterEvent message)
    {
        if (!TakesPartIn(message))
            return;

        // A paused kernel gets no tick in which it could end a walk, so the walk is stopped here.
        StopMoving();
        PauseBrain();
    }

    private void OnDialogEnded(DialogEvent.End message)
    {
        if (TakesPartIn(message))
            ResumeBrain();
    }

    /// <summary>
    /// Dialog events reach all subscribed agents, so each one looks for its own scene object among
    /// the participants.
    /// </summary>
    private bool TakesPartIn(DialogEvent.DialogCharacterEvent message) =>
        message.ParticipantNpcs.Any(npc => npc.SceneObject == SceneObject);

    /// <summary>What holds for every agent.</summary>
    public static class Global
    {
        /// <summary>Stops the agents' clocks and timers. Their kernels go on.</summary>
        public static bool Paused { get; set; }
    }
}
