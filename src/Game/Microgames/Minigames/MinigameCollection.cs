/*
 * Runs exercises through a single MinigameItem and a shuffled pool. Initialize creates both; from
 * then on EachFrame spawns the item whenever it is ready, which makes it take the next exercise,
 * and Spawn plays what it holds. When a round ends, the item is ready again and the cycle repeats.
 */
using System.Linq;
using Core.Minigames;
using Core.PropertyBindingSystem;

namespace _Zembl.Scripts.Microgames.Minigames;

/// <summary>The quiz cards of the task button: one unseen item that always holds the next exercise.</summary>
public sealed class MinigameCollection : ObservableBehaviour, IMicrogameCollection
{
    /// <summary>Empty for every exercise of the course.</summary>
    [Stored]
    public string minigameContainer = "";

    [Stored]
    public float resultDelay = 2;

    [Stored]
    public string streakId = "";

    [Stored]
    public bool feedbackOnFail;

    [Stored]
    public string minigameStart = "";

    public bool IsActive { get; set; }

    public Action? OverrideBehaviour { get; set; }

    public List<Microgame> Microgames { get; } = [];

    public Pool<MinigameElementBase>? MinigamePool { get; set; }

    /// <summary>
    /// Keeps the item out of MicrogameNavigator's search, as it has no place to walk to.
    /// </summary>
    public NavigationStyle NavigationStyle => NavigationStyle.Excluded;

    public float InteractionRange => 0;

    public float ResultDelay => resultDelay;

    public string StreakId => streakId;

    public string MinigameStart => minigameStart;

    public bool FeedbackOnFail => feedbackOnFail;

    public bool AnyRunning => Item?.GameState == MicrogameState.Running;

    /// <summary>
    /// Null until Initialize has added the item; the members that use it then do nothing.
    /// </summary>
    private Microgame? Item => Microgames is [var item] ? item : null;

    public void Initialize()
    {
        // Item and pool are made together, and only if the container was found. After a failure
        // both stay missing, and the next Initialize tries again.
        if (Item is null && FindElements() is { } elements)
        {
            CreateMicrogameItem();
            MinigamePool = new(elements, randomized: true, neverSameOnReset: true);
        }
        MinigamePool?.Reset(preventLoopedItem: true);
        Item?.Initialize();
    }

    /// <summary>Plays the exercise that the item holds.</summary>
    public void Spawn()
    {
        // Asks for Spawned, so a second press while an exercise is running is ignored, as is one
        // before the item has been filled.
        if (Item is { GameState: MicrogameState.Spawned } item)
            item.Run();
    }

    public void CleanUp() => Item?.End();

    protected override void EachFrame()
    {
        if (IsActive && Item is { GameState: MicrogameState.ReadyToSpawn } item)
            item.Spawn(this);
    }

    /// <summary>
    /// Drops multiple choice exercises without a correct answer, which nobody could solve; other
    /// kinds pass unchecked.
    /// </summary>
    private static IEnumerable<MinigameElementBase> ValidateMinigames(
        IEnumerable<MinigameElementBase> elements
    ) =>
        elements.Where(element =>
            element is not MultipleChoiceMinigameElement choice
            || choice.Answers.Any(answer => answer.IsCorrect)
        );

    private IEnumerable<MinigameElementBase>? FindElements()
    {
        if (minigameContainer == "")
            return Minigame.Elements.All;
        if (Minigame.Containers.GetByUniqueName(minigameContainer) is { } container)
            return ValidateMinigames(container.Elements);

        PlatformLog.Error($"Could not find container {minigameContainer}", this);
        return null;
    }

    private void CreateMicrogameItem() =>
        Microgames.Add(SceneObject.AddChild(new SceneObject("Minigame")).Add(new MinigameItem()));
}
