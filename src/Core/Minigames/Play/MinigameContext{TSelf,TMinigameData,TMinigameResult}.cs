using Engine.Promises;

namespace Core.Minigames;

/// <summary>A context with a typed element and result.</summary>
public abstract class MinigameContext<TSelf, TMinigameData, TMinigameResult> : MinigameContext
    where TSelf : MinigameContext<TSelf, TMinigameData, TMinigameResult>, new()
    where TMinigameData : MinigameElementBase
    where TMinigameResult : MinigameElementResult
{
    public new TMinigameData? Data => (TMinigameData?)base.Data;

    /// <summary>Keeps the first result that it is given.</summary>
    public TMinigameResult? Result
    {
        get;
        set => field ??= value;
    }

    public Promise<TSelf> ContinueWith(string nextId) => Open<TSelf>(nextId);
}
