/*
 * Matches characters to a dialog's roles by comparing archetype with role name. Start uses
 * FindCharactersForDialog when it gets no cast, and DialogManager runs
 * ValidateParticipantArchetypes on a supplied one before that; once a dialog runs, the other two
 * methods search Npcs. The order of a cast matters, since Start looks at the first character to
 * decide between resuming a held frame and beginning anew.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Core.Characters;
using Core.DialogModule.Models;

namespace Core.DialogModule;

public partial class DialogParser
{
    /// <summary>The active character of each role, in the order of the roles.</summary>
    public static List<Character> FindCharactersForDialog(Dialog dialog, bool instanciateIfNotFound)
    {
        List<Character> cast = [];
        foreach (var role in dialog.NPCs)
        {
            // A role that cannot be filled is logged and left out, so the result can be shorter
            // than the list of roles; Start accepts it if anyone is left.
            if (Character.Tracker.TryGet(role.Name, out var character))
                cast.Add(character);
            else if (instanciateIfNotFound)
                cast.Add(Character.Create(role.Name, role.Gender));
            else
                PlatformLog.Error($"Character with archetype not found: {role.Name}");
        }
        return cast;
    }

    /// <summary>Whether the characters can play the dialog's roles.</summary>
    public static bool ValidateParticipantArchetypes(Dialog dialog, List<Character> characters)
    {
        if (dialog.NPCs.Count != characters.Count)
            return false;

        // Sorting both sides makes the order of the characters irrelevant. Roles A, A with two A
        // characters pass here, before duplicates are refused below.
        var roles = dialog.NPCs.Select(role => role.Name).Order().ToList();
        var archetypes = characters.Select(character => character.Archetype).Order().ToList();
        if (roles.SequenceEqual(archetypes))
            return true;
        if (archetypes.Distinct().Count() < archetypes.Count)
        {
            PlatformLog.Error(
                "Characters participating in a dialog must have a distinct archetype from each other."
            );
            return false;
        }

        var missing = roles.Except(archetypes).ToList();
        foreach (var role in missing)
            PlatformLog.Error($"Missing a character with archetype {role} for dialog '{dialog.Name}'");
        if (missing.Count > 0)
            return false;

        // Counts are equal and archetypes distinct by now, so a repeated role name leads here:
        // roles A, A with characters A, B miss nothing, leave B spare and pass with a warning.
        var spare = archetypes.Except(roles).ToList();
        foreach (var archetype in spare)
            PlatformLog.Warning(
                $"Supplied a character with archetype {archetype} not needed for dialog '{dialog.Name}'"
            );
        if (spare.Count == 0)
            PlatformLog.Error($"Unknown error occured. Dialog-data probably invalid: {dialog.Name}");
        return spare.Count > 0;
    }

    /// <summary>A sole participant plays every line, whatever role the line names.</summary>
    public void SetCurrentNpcTo(string npcArchetype)
    {
        // No match leaves CurrentNpc null, and the line then has no NPC to take its tags. The
        // comparison is exact, while TryGetParticipant ignores case.
        CurrentNpc = Npcs is [var only] ? only : Npcs.Find(npc => npc.Archetype == npcArchetype);
        if (CurrentNpc is not null)
            return;

        PlatformLog.Warning($"NPC Archetype: {npcArchetype} not found in current dialog");
        PlatformLog.Warning(
            $"NPC Archetype candidates: \n{string.Concat(Npcs.Select(npc => $"'{npc.Archetype}'\n"))}"
        );
    }

    public bool TryGetParticipant(string archetype, [NotNullWhen(true)] out IDialogParticipant? participant)
    {
        participant = Npcs.Find(npc => npc.Archetype.Equals(archetype, StringComparison.OrdinalIgnoreCase));
        return participant is not null;
    }
}
