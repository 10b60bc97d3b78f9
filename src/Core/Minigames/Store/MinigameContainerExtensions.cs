/*
 * Builds random or sequential selectors, or picks one element, from the part of a container that
 * may be chosen. Each public method that picks goes through Pool, which filters the elements and
 * throws when nothing is left, so a selector is not built on an empty list.
 */
using System.Linq;
using Core.Data.Model;
using Core.Extension;
using Core.Utilities;

namespace Core.Minigames;

/// <summary>Picks among the elements of a container that are not marked "NonSelectable".</summary>
public static class MinigameContainerExtensions
{
    /// <summary>
    /// An element that lacks the "NonSelectable" entry counts as selectable, because the default is
    /// false.
    /// </summary>
    public static bool IsSelectable(this MinigameElementBase meb) =>
        !meb.OptionalDatas.GetBool("NonSelectable", false);

    public static RandomCyclicalSelector<MinigameElementBase> CreateRandomSelector(
        this MinigameContainer container
    ) => container.CreateRandomSelector<MinigameElementBase>();

    public static RandomCyclicalSelector<MinigameElementBase> CreateRandomSelector(
        this MinigameContainer container,
        Func<MinigameElementBase, bool> predicate
    ) => container.CreateRandomSelector<MinigameElementBase>(predicate);

    public static RandomCyclicalSelector<T> CreateRandomSelector<T>(this MinigameContainer container)
        where T : MinigameElementBase => new(Pool<T>(container));

    public static RandomCyclicalSelector<T> CreateRandomSelector<T>(
        this MinigameContainer container,
        Func<T, bool> predicate
    )
        where T : MinigameElementBase => new(Pool(container, predicate));

    public static SequencialCyclicalSelector<MinigameElementBase> CreateSequencialSelector(
        this MinigameContainer container
    ) => container.CreateSequencialSelector<MinigameElementBase>();

    public static SequencialCyclicalSelector<T> CreateSequencialSelector<T>(this MinigameContainer container)
        where T : MinigameElementBase => new(Pool<T>(container));

    public static T GetRandomSelectableElement<T>(this MinigameContainer container)
        where T : MinigameElementBase => Pool<T>(container).RandomElement();

    /// <summary>
    /// Copies the matches into a new list, so later changes to the container's Elements do not
    /// reach a selector already built. Of five elements with three of type T, one of those marked
    /// "NonSelectable", two remain. The predicate runs last and sees only selectable elements of
    /// type T.
    /// </summary>
    private static List<T> Pool<T>(MinigameContainer container, Func<T, bool>? predicate = null)
    {
        List<T> pool =
        [
            .. container.Elements.Where(IsSelectable).OfType<T>().Where(predicate ?? (_ => true)),
        ];
        if (pool.Count > 0)
            return pool;

        var filter = predicate is null ? "" : " that match the predicate";
        // This is an ArgumentException, which MinigameTester.Play catches and turns into a
        // rejected promise.
        throw new ArgumentOutOfRangeException(
            nameof(container),
            $"Container {container.UniqueName} has no selectable {typeof(T).Name}s{filter}"
        );
    }
}
