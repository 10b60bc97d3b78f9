using Core.Events;
using Core.Gui.PanelSupervision;
using Engine.Promises;

namespace Core.Minigames;

/// <summary>Opens an element on the panel that takes a kind of context, whatever layout the element asks for.</summary>
public abstract class MinigameContext
{
    public ISupervisedPanel? Panel { get; private set; }
    public MinigameElementBase? Data { get; private set; }

    public static void SetPanel(MinigameContext ctx, ISupervisedPanel? panel) => ctx.Panel = panel;

    public static void SetData(MinigameContext ctx, MinigameElementBase? data) => ctx.Data = data;

    /// <summary>Resolves with the context once that carries the panel and the result.</summary>
    public static Promise<TMinigameContext> Open<TMinigameContext>(string uniqueName)
        where TMinigameContext : MinigameContext, new()
    {
        var element =
            Minigame.Elements.GetByUniqueName(uniqueName)
            ?? throw new ArgumentOutOfRangeException(nameof(uniqueName), $"Minigame not found: {uniqueName}");
        var context = new TMinigameContext();
        SetData(context, element);
        return EventBus.RequestReply(new EventBus.ReplyRequest<TMinigameContext, TMinigameContext>(context));
    }
}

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
