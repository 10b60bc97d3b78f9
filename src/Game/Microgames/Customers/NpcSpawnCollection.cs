/*
 * Holds the settings for a group of guests and supplies the NpcSpawn list from which the base
 * class draws. Initialize fills that list once, from the children or from the dialogs of a
 * category, and then lets the base set up the clock and the items. Each NpcSpawn receives this
 * collection when it spawns and reads kernel, dialog category, places and phrases from it during
 * the visit. On top of the base's limits of time and number, a spawn can be made to wait for a
 * free navigation node.
 */
using System.Linq;
using Core.AI;
using Core.Characters;
using Core.DialogModule;
using Engine.Audio;

namespace _Zembl.Scripts.Microgames.Npc;

/// <summary>The customers of a module: where they come from, how they behave and what they talk about.</summary>
public sealed class NpcSpawnCollection : MicrogameCollection
{
    [Stored]
    public List<Transform>? spawnPoints;

    /// <summary>Holds spawns back while every node called <see cref="nodeRequirement"/> is taken.</summary>
    [Stored]
    public bool requireFreeNavigationNode;

    /// <summary>
    /// Compared with the Alias of the nodes, without regard to case. Empty counts as free, so it
    /// holds nothing back.
    /// </summary>
    [Stored]
    public string nodeRequirement = "";

    [Stored]
    public string aiKernel = "";

    [Stored]
    public string exitNode = "";

    [Stored]
    public string randomNodes = "";

    [Stored]
    public bool useDialogue;

    /// <summary>Makes a spawn for each character with a dialog of the category, in place of its children.</summary>
    [Stored]
    public bool autoPopulateNpcSpawns;

    [Stored]
    public string dialogueCategory = "";

    [Stored]
    public bool usePerfectDialogue;

    /// <summary>The least that each choice must score for the dialog to stay perfect.</summary>
    [Stored]
    public int perfectNodeScore;

    [Stored]
    public string perfectDialogueStreakId = "";

    /// <summary>Customers who wait near the player murmur now and then.</summary>
    [Stored]
    public bool usePerimeterAudio;

    [Stored]
    public float perimeterSize = 5;

    [Stored]
    public FloatRange perimeterInterval;

    [Stored]
    public List<AudioClip> malePerimeterPhrases = [];

    [Stored]
    public List<AudioClip> femalePerimeterPhrases = [];

    [Stored]
    public List<CustomTagStreakDefinition> customTagStreakDefinitions = [];

    /// <summary>
    /// Guards the filling of the list: AddRange on a second Initialize would enter each child
    /// twice.
    /// </summary>
    private bool npcsInitialized;

    /// <summary>
    /// Unlike the base's list, this one does not fill itself on access. It stays empty, with
    /// nothing to draw, until Initialize or FindAndCreateNpcSpawns has run.
    /// </summary>
    public override List<Microgame> Microgames { get; } = [];

    public List<Transform>? SpawnPoints => spawnPoints;
    public string AiKernel => aiKernel;
    public bool UseDialogue => useDialogue;
    public string DialogueCategory => dialogueCategory;
    public bool UsePerfectDialogue => usePerfectDialogue;
    public int PerfectNodeScore => perfectNodeScore;
    public string PerfectDialogueStreakId => perfectDialogueStreakId;
    public string ExitNode => exitNode;
    public string RandomNodes => randomNodes;
    public NavigationNodes? NavigationNodes => field ??= Stage.Find<NavigationNodes>();
    public bool UsePerimeterAudio => usePerimeterAudio;
    public float PerimeterSize => perimeterSize;
    public FloatRange PerimeterInterval => perimeterInterval;
    public List<AudioClip> MalePerimeterPhrases => malePerimeterPhrases;
    public List<AudioClip> FemalePerimeterPhrases => femalePerimeterPhrases;
    public List<CustomTagStreakDefinition> CustomTagStreakDefinitions => customTagStreakDefinitions;

    protected override bool CanSpawn =>
        base.CanSpawn && (!requireFreeNavigationNode || IsNavigationNodeFree(nodeRequirement));

    public override void Initialize()
    {
        if (!npcsInitialized)
        {
            if (useDialogue && autoPopulateNpcSpawns)
                FindAndCreateNpcSpawns(dialogueCategory);
            else
                Microgames.AddRange(GetAllInChildren<NpcSpawn>(includeInactive: true));
        }
        npcsInitialized = true;
        // Comes last because the base walks through Microgames and may spawn them at once, so the
        // list has to be complete.
        base.Initialize();
    }

    public bool IsNavigationNodeFree(string nodeName)
    {
        if (nodeName == "")
            return true;

        // Compares the number of nodes of that name with the number of characters on one. With
        // three nodes and two taken, 2 < 3 is free; with the third taken, 3 < 3 is not. A name
        // that no node bears gives 0 < 0, so it never counts as free.
        var nodes = NavigationNodes?.Nodes.Count(node => SameName(node.Alias, nodeName)) ?? 0;
        return Character.Tracker.All.Count(npc =>
                SameName(npc.Get<AIAgent>()?.CurrentNavigationNode?.Alias, nodeName)
            ) < nodes;
    }

    /// <summary>
    /// Spawns on demand, without asking CanSpawn, so the clock, the maximum and the node
    /// requirement do not hold it back. It does nothing when no guest is ready.
    /// </summary>
    public void Spawn(Transform? overrideSpawnPoint)
    {
        if (DrawReady() is not NpcSpawn spawn)
            return;

        // OnSpawn reads the override during the call below, so it is set before and cleared after.
        // Left in place, it would also steer this guest's later timed spawns.
        spawn.OverrideSpawnPoint = overrideSpawnPoint;
        spawn.Spawn(this);
        spawn.OverrideSpawnPoint = null;
    }

    public bool TryGetCustomTagStreakDefinition(string customTag, out CustomTagStreakDefinition definition)
    {
        // Looks for the defined tag inside the given one, with regard to case, and the first hit
        // in list order wins. A definition for "order" placed before one for "order_big" would
        // take both.
        var index = customTagStreakDefinitions.FindIndex(each =>
            customTag.Contains(each.CustomTag, StringComparison.Ordinal)
        );
        definition = index < 0 ? default : customTagStreakDefinitions[index];
        return index >= 0;
    }

    /// <summary>
    /// An unknown category leaves the present list untouched; otherwise the list is replaced.
    /// </summary>
    public void FindAndCreateNpcSpawns(string category)
    {
        var archetypes = GetDialogueCategoryCharacters(category);
        if (archetypes.Count == 0)
        {
            PlatformLog.Error($"Could not find dialogues for category {category}!", this);
            return;
        }

        Microgames.Clear();
        // With an empty category the names come back with repeats, and this keeps it to one spawn
        // for each character.
        foreach (var archetype in archetypes.Distinct(StringComparer.OrdinalIgnoreCase))
        {
            if (Characters.CharacterManager.GetCharacter(archetype) is null)
                PlatformLog.Warning($"{archetype} has a dialog but is not in the cast.", this);
            else
                Microgames.Add(CreateNpcSpawnForArchetype(archetype));
        }
    }

    public List<string> GetDialogueCategoryCharacters(string category)
    {
        List<string> names = [];
        foreach (var dialog in Dialogs.All)
        {
            // Only the first character of a dialog counts as its guest; dialogs without one are
            // passed over.
            if (dialog.NPCs is not [{ Name: var name }, ..])
                continue;
            // A category matches as part of a dialog's own, with regard to case: "shop" accepts
            // "shop/basic". An empty one lets each dialog through and skips the check for repeats.
            if (
                category != ""
                && (
                    dialog.Category?.Contains(category, StringComparison.Ordinal) != true
                    || names.Exists(listed => SameName(listed, name))
                )
            )
                continue;

            names.Add(name);
            PlatformLog.Message($"{ObjectName} found {dialog.Name}", this);
        }
        return names;
    }

    public NpcSpawn CreateNpcSpawnForArchetype(string archetype) =>
        SceneObject.AddChild(new SceneObject(archetype)).Add(new NpcSpawn { npcArchetype = archetype });

    /// <summary>
    /// Called on the second name because the first may be null, for a character without an agent or
    /// a node; that simply compares as unequal.
    /// </summary>
    private static bool SameName(string? one, string other) =>
        other.Equals(one, StringComparison.OrdinalIgnoreCase);
}
