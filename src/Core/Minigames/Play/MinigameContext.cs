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
