using Core.Events;
using Core.Gui.PanelSupervision;
using Engine.Promises;

namespace Core.Minigames;

/// <summary>Plays elements on whichever idle panel takes their kind. The panel stays shown after the result.</summary>
public static class Minigamer
{
    public static Promise<MinigameElementResult> Play(string uniqueName) =>
        Minigame.Elements.GetByUniqueName(uniqueName) is { } element
            ? Play(element)
            : Promise<MinigameElementResult>.Rejected(new KeyNotFoundException($"{uniqueName} not found"));

    public static Promise<MinigameElementResult> Play(MinigameElementBase? element) =>
        element is null
            ? Promise<MinigameElementResult>.Rejected(new ArgumentNullException(nameof(element)))
            : EventBus.RequestReply(
                new EventBus.ReplyRequest<MinigameElementBase, MinigameElementResult>(element)
            );

    /// <summary>
    /// Has the panel that would play the element make ready what showing it costs, so that it opens without building
    /// anything; with the screen covered, the panel also draws itself once beneath the cover.
    /// </summary>
    public static void Prepare(MinigameElementBase element, bool isScreenCovered = false) =>
        EventBus.Publish(new MinigamePreparation(element, isScreenCovered));

    public static Promise<List<MinigameElementResult>> PlayContainer(
        string uniqueName,
        Func<MinigameElementResult, Promise>? resultHandler = null
    ) =>
        PlayContainer(
            Minigame.Containers.GetByUniqueName(uniqueName)
                ?? throw new ArgumentOutOfRangeException(nameof(uniqueName), "Container not found!"),
            resultHandler
        );

    public static Promise<List<MinigameElementResult>> PlayContainer(
        MinigameContainer container,
        Func<MinigameElementResult, Promise>? resultHandler = null
    ) => PlayMany(container.Elements, resultHandler);

    /// <summary>Plays each element once the last result is handled; without a handler, once its panel is hidden.</summary>
    public static Promise<List<MinigameElementResult>> PlayMany<TMinigameElement>(
        IEnumerable<TMinigameElement> elements,
        Func<MinigameElementResult, Promise>? resultHandler = null
    )
        where TMinigameElement : MinigameElementBase
    {
        List<MinigameElementResult> results = [];
        var played = Promise.Resolved();
        foreach (var element in elements)
            played = played.Then(() => Play(element).Tap(results.Add).Then(resultHandler ?? HidePanel));
        return played.Then(() => Promise.Resolved(results));

        static Promise HidePanel(MinigameElementResult result) => result.Panel?.HideP() ?? Promise.Resolved();
    }

    public static Promise<List<MinigameElementResult>> PlayAll<TMinigameElement>(
        this IEnumerable<TMinigameElement> elements
    )
        where TMinigameElement : MinigameElementBase => PlayMany(elements);
}
