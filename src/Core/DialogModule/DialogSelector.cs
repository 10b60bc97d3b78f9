/*
 * Holds the dialogs that may be started and chooses among them for a participant. AddDialog fills
 * the list from the Dialogs store; SelectDialogFor asks the override first, then GetBestDialogFor,
 * and hands the result to DialogManager. Ranking combines a random weight, a penalty for earlier
 * starts and the dialog's requirement, and equal top ranks are settled by chance.
 * OverrideByCategory works apart from ranking: it draws from a category and remembers which ids it
 * has handed out.
 */
using System.Linq;
using Core.Characters;
using Core.DialogModule.Models;
using Core.Extension;

namespace Core.DialogModule;

/// <summary>Picks a character's dialog: fresh ones before played ones, and those whose requirement is met first.</summary>
public class DialogSelector
{
    /// <summary>
    /// The rank of an exclusive dialog whose requirement is not met. It lowers the dialog but does
    /// not remove it, so it can still win when it is the only candidate.
    /// </summary>
    private const int c_ignoredDialogRank = -100;
    private const int ExclusiveRank = 100;
    private const int PenaltyPerStart = 10;

    private readonly List<Dialog> dialogs = [];
    private readonly List<DialogsAndCategory> dialogsAndCategories = [];

    /// <summary>Gives the dialog for a participant, or null to leave the choice to the selector.</summary>
    public delegate Dialog? CharacterBasedDialogSelector(IDialogParticipant? participant);

    public bool ReuseDialogs => false;

    public CharacterBasedDialogSelector? DialogSelectionOverride
    {
        get;
        set
        {
            // Setting null over null gives no change text and so logs nothing.
            var change = (field, value) switch
            {
                (null, null) => null,
                (null, _) => "Setting",
                (_, null) => "Clearing",
                _ => "Modifying",
            };
            if (change is not null)
                PlatformLog.Warning($"{change} {nameof(DialogSelectionOverride)}");
            field = value;
        }
    }

    public void AddDialog(string? dialogName, int weight)
    {
        if (string.IsNullOrEmpty(dialogName))
        {
            PlatformLog.Error("Dialog name is empty!");
            return;
        }
        if (Dialogs.GetDialog(dialogName) is not { } dialog)
        {
            PlatformLog.Error($"{dialogName} not found in cache");
            return;
        }

        // Written to the Dialog object itself, before the check for a duplicate, so adding a
        // dialog that is already present still updates its weight.
        dialog.BaseWeight = weight;
        if (GetDialog(dialogName) is null)
            dialogs.Add(dialog);
        else
            PlatformLog.Warning($"Dialog {dialog.Name} already present.");
    }

    public void RemoveDialog(string dialogName)
    {
        ArgumentException.ThrowIfNullOrEmpty(dialogName);
        if (GetDialog(dialogName) is { } dialog)
            dialogs.Remove(dialog);
    }

    /// <summary>
    /// Hands out the selector's own list, so a caller that changes it changes what can be selected.
    /// </summary>
    public List<Dialog> GetDialogs() => dialogs;

    public Dialog? GetDialog(string dialogName) => dialogs.Find(dialog => dialog.Name == dialogName);

    public Dialog? GetDialog(int dialogId) => dialogs.Find(dialog => dialog.Id == dialogId);

    public DialogNode? GetDialogNode(int dialogId, int dialogNodeId) =>
        GetDialog(dialogId)?.GetNodeForId(dialogNodeId, includeExternalTreelinks: true);

    /// <summary>Picks a dialog and starts it with the characters that its roles name.</summary>
    public bool SelectDialogFor(IDialogParticipant? participant)
    {
        if ((DialogSelectionOverride?.Invoke(participant) ?? GetBestDialogFor(participant)) is not { } dialog)
        {
            PlatformLog.Warning($"Failed to select dialog for : {participant}");
            return false;
        }

        PlatformLog.Message($"Starting dialog: {dialog.Name}");
        return DialogManager.Instance.StartDialog(dialog);
    }

    /// <summary>
    /// A participant's default dialog wins without any ranking. Otherwise the candidates are
    /// dialogs with exactly one NPC, whose name equals the participant's archetype, ignoring case.
    /// </summary>
    public Dialog? GetBestDialogFor(IDialogParticipant? participant)
    {
        if (participant is null)
            return null;
        if (participant.DefaultDialog is { } fixedDialog)
            return fixedDialog;

        var candidates = dialogs.FindAll(dialog =>
            dialog.NPCs is [var npc] && Same(npc.Name, participant.Archetype)
        );
        if (HighestRanked(candidates, participant) is not { } best)
        {
            PlatformLog.Message("No appropriate dialogs for selection");
            return null;
        }

        PlatformLog.Message($"Dialog selected for interaction: {best.Name} #{best.TimesStartedCount}");
        return best;
    }

    /// <summary>
    /// Draws a new weight on each call and stores it on the dialog, so two calls can give different
    /// ranks. With a drawn weight of 7 and two earlier starts, the rank is 7 - 20 = -13.
    /// </summary>
    public int RankDialog(Dialog dialog, IDialogParticipant? participant)
    {
        dialog.Weight = Chance.Range(1, dialog.BaseWeight + 1);
        var penalty = dialog.TimesStartedCount * PenaltyPerStart;
        var rank = dialog.Weight - penalty;
        if (
            participant is null
            || dialog.Requirement is not { Value: { Length: > 0 } expression } requirement
        )
            return rank;

        // For a drawn weight of 7 and one earlier start, the plain rank is -3. A met requirement
        // gives 100 - 10 = 90 if exclusive and -2 if not; an unmet one gives -100 if exclusive and
        // leaves -3 if not.
        return (Requirement.IsMetFor(participant, expression), requirement.Exclusive) switch
        {
            (true, true) => ExclusiveRank - penalty,
            (true, false) => rank + 1,
            (false, true) => c_ignoredDialogRank,
            (false, false) => rank,
        };
    }

    /// <summary>
    /// Passing no participant makes RankDialog skip requirements, so only weight and earlier starts
    /// count.
    /// </summary>
    public Dialog? GetRandomDialog(bool includeGroupDialogs) =>
        HighestRanked(dialogs.FindAll(dialog => includeGroupDialogs || dialog.NPCs.Count == 1), null);

    /// <summary>Gives the character a default dialog of the category; none repeats until all were handed out.</summary>
    public Dialog? OverrideByCategory(Character character, string category)
    {
        var handedOut = HandedOutIn(category);
        var candidates = dialogs.FindAll(dialog =>
            dialog.Categories.Exists(name => Same(name, category))
            && dialog.NPCs.Exists(npc => Same(npc.Name, character.Archetype))
        );
        if (candidates.Count == 0)
        {
            PlatformLog.Error($"Could not find any dialogs in category {category} for {character.Archetype}");
            return null;
        }

        // Clearing at this point guarantees the draw below a candidate: with fewer ids handed out
        // than there are candidates, at least one candidate is not in the list. With three
        // candidates and three ids handed out, the list empties and a new round begins.
        if (handedOut.Count >= candidates.Count)
            handedOut.Clear();
        var drawn = candidates.RandomElement(dialog => !handedOut.Contains(dialog.Id));
        handedOut.Add(drawn.Id);
        character.DefaultDialog = drawn;
        return drawn;
    }

    private static bool Same(string a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Grouping ranks each dialog once, which matters because every ranking draws a new random
    /// weight. The dialogs sharing the highest rank form one group, from which one is picked at
    /// random. No candidates means no group, and the result is null.
    /// </summary>
    private Dialog? HighestRanked(List<Dialog> candidates, IDialogParticipant? participant) =>
        candidates
            .GroupBy(dialog => RankDialog(dialog, participant))
            .MaxBy(rank => rank.Key)
            ?.RandomElement();

    /// <summary>
    /// Returns the stored list itself, creating an empty one on first use, so the caller's Add and
    /// Clear are remembered for the category.
    /// </summary>
    private List<int> HandedOutIn(string category)
    {
        var entry = dialogsAndCategories.Find(known => Same(known.Category, category));
        if (entry is null)
            dialogsAndCategories.Add(entry = new DialogsAndCategory(category, []));
        return entry.DialogsIDs;
    }

    private sealed record DialogsAndCategory(string Category, List<int> DialogsIDs);
}
