/*
 * Builds the in-memory store of minigame containers from an index text and answers lookups by name
 * or resource id. Initialize parses the index, then Fetch requests the text of each listed
 * container, and ReadContainer turns each text into objects whose XML tags are matched to element
 * classes found by reflection. Texts may arrive in any order; the list is re-sorted to index order
 * on each arrival. The returned promise resolves once the last listed container is in, so look
 * elements up after that.
 */
using System.Linq;
using System.Xml.Serialization;
using Core.Serialization;
using Core.Utilities;
using Core.Utilities.Reflection;
using Engine.Promises;

namespace Core.Minigames;

/// <summary>The course's minigames: loads the containers that the index lists, and looks them up.</summary>
[ResourceConsumer("CD89F852-571B-47E3-94CD-83BAA2472CB6")]
public static partial class Minigame
{
    /// <summary>
    /// Lazy, so the type registry is scanned when the first container is read, and that one mapping
    /// serves later reads. A process reset leaves it in place.
    /// </summary>
    private static readonly Lazy<XmlAttributeOverrides> s_xmlAttributeOverrides = new(MapElementKinds);
    private static MinigameIndex? s_minigameIndex;
    /// <summary>
    /// Grows as texts arrive, so it can be partial until the promise from Initialize resolves.
    /// </summary>
    private static List<MinigameContainer> s_allContainers = [];

    static Minigame() => ProcessState.OnReset(() => (s_minigameIndex, s_allContainers) = (null, []));

    /// <summary>
    /// Null until an index has been parsed, and null again after a process reset.
    /// </summary>
    public static List<MinigameResource>? Resources => s_minigameIndex?.Resources;

    [ResourceDependency("CompetenceIndex", AccessMoment.OnLoggedIn)]
    public static Promise Initialize(string minigameIndexXmlString)
    {
        if (App.DebugLevel.Allow(DebugLevel.Info))
            PlatformLog.Message(
                Log.Message(typeof(Minigame), "Received MinigameIndex, fetching minigames...")
            );

        try
        {
            // The throw comes before the assignment, so an unreadable index rejects the promise
            // and leaves the earlier index and containers in place.
            s_minigameIndex =
                XmlConverter.Deserialize<MinigameIndex>(minigameIndexXmlString)
                ?? throw new InvalidResourceException("The minigame index is empty.");
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidResourceException)
        {
            return Promise.Rejected(error);
        }

        // A list for each load, so that a late text of an earlier load cannot get into this one.
        s_allContainers = [];
        // An index without containers must resolve here: Fetch resolves only when a container
        // arrives, so with none its promise would stay pending.
        if (s_minigameIndex.Containers.Count > 0)
            return Fetch(s_minigameIndex.Containers, s_allContainers);

        PlatformLog.Warning(Log.Message(typeof(Minigame), "No minigame containers.", LogKind.Warning));
        return Promise.Resolved();
    }

    public static MinigameElementBase? GetMinigame(string uniqueName) => Elements.Get(uniqueName);

    public static TMinigame? GetMinigame<TMinigame>(string uniqueName)
        where TMinigame : MinigameElementBase => Elements.Get<TMinigame>(uniqueName);

    public static MinigameElementBase? GetMinigameByResourceId(string resourceId) =>
        Elements.GetByResourceId(resourceId);

    public static MinigameContainer? GetContainer(string uniqueName) => Containers.Get(uniqueName);

    /// <summary>
    /// Reports empty text, malformed XML and a null document alike as InvalidResourceException, the
    /// one type that Receive catches to retry or reject.
    /// </summary>
    internal static MinigameContainer ReadContainer(string? id, string? text)
    {
        if (string.IsNullOrEmpty(text))
            throw new InvalidResourceException($"Empty container detected, Id: {id}");

        try
        {
            var container =
                XmlConverter.Deserialize<MinigameContainer>(text, s_xmlAttributeOverrides.Value)
                ?? throw Unreadable(null);
            // Nulls must go first, because the next step hands each element to SetContainer to tie
            // it to its container.
            container.Elements.RemoveAll(element => element is null);
            container.Elements.ForEach(element => MinigameElementBase.SetContainer(element, container));
            return container;
        }
        catch (InvalidOperationException error)
        {
            throw Unreadable(error);
        }

        InvalidResourceException Unreadable(Exception? cause) =>
            new($"Could not deserialize container, Id: {id} Data:\n{text}", cause);
    }

    private static Promise Fetch(List<MinigameContainerIndex> indexed, List<MinigameContainer> loaded)
    {
        var load = new Promise();
        foreach (var entry in indexed)
        {
            PlatformLog.Message(
                $"Getting Container: {entry.ContainerResourceId} (Name: {entry.ContainerName})"
            );
            // An entry without an id goes through Receive too, so that it fails like any empty
            // text instead of leaving the load pending.
            if (string.IsNullOrEmpty(entry.ContainerResourceId))
                Receive(entry, null);
            else
                VersionedText.Get(entry.ContainerResourceId, text => Receive(entry, text));
        }
        return load;

        void Receive(MinigameContainerIndex entry, string? text)
        {
            try
            {
                loaded.Add(ReadContainer(entry.ContainerResourceId, text));
            }
            catch (InvalidResourceException error)
            {
                // Bad text is requested again for as long as Distrust returns true for its id.
                // After that the first failure rejects the load, and later ones are only logged,
                // since a promise settles once.
                if (entry.ContainerResourceId is { } id && VersionHandler.Distrust(id))
                    VersionedText.Get(id, fresh => Receive(entry, fresh));
                else if (load.IsPending)
                    load.Reject(error);
                else
                    PlatformLog.Error(error.Message);
                return;
            }

            // With an index of A, B, C and arrivals C then A, the positions 2 and 0 put A before
            // C. A container whose own ResourceId is not in the index gets -1 and sorts to the
            // front.
            loaded.Sort((first, second) => PositionOf(first) - PositionOf(second));
            // A container that failed for good is never added, so the count stays short and a
            // rejected load does not reach Resolve.
            if (loaded.Count != indexed.Count)
                return;

            if (App.DebugLevel.Allow(DebugLevel.Info))
                PlatformLog.Message("All Minigame-containers ready!");
            WarnOfUnanswerableElements();
            load.Resolve();
        }

        int PositionOf(MinigameContainer container) =>
            indexed.FindIndex(entry => entry.ContainerResourceId == container.ResourceId);
    }

    /// <summary>
    /// Only warns; an element without a correct answer stays in the store and does not fail the
    /// load.
    /// </summary>
    private static void WarnOfUnanswerableElements()
    {
        foreach (var element in Elements.OfType<MultipleChoiceMinigameElement>())
        {
            if (!element.Answers.Exists(answer => answer.IsCorrect))
                PlatformLog.Warning(
                    $"{element.GetType().Name} '{element.UniqueName}' has no correct answers."
                );
        }
    }

    /// <summary>
    /// Lets the Elements array hold any public, concrete, non-nested subclass of
    /// MinigameElementBase. The class name is the XML tag, so renaming such a class stops existing
    /// container texts from matching it.
    /// </summary>
    private static XmlAttributeOverrides MapElementKinds()
    {
        var items = new XmlAttributes();
        var kinds = TypeRegistry
            .Modules.SelectMany(TypeRegistry.TypesOf)
            .Where(type =>
                type is { IsAbstract: false, IsPublic: true }
                && type.IsSubclassOf(typeof(MinigameElementBase))
            );
        foreach (var kind in kinds)
            items.XmlArrayItems.Add(new XmlArrayItemAttribute(kind.Name, kind));

        var overrides = new XmlAttributeOverrides();
        overrides.Add(typeof(MinigameContainer), nameof(MinigameContainer.Elements), items);
        return overrides;
    }
}
