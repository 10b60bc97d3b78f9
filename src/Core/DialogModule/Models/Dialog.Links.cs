/*
 * Replaces the links in a dialog's lines with content from the Dialogs store. ResolveLinks first
 * makes this dialog the owner of its lines, then borrows texts, then splices in subtrees, and
 * warns of each line that still has a link.
 */
namespace Core.DialogModule.Models;

public partial class Dialog
{
    public void Resolve() => ResolveLinks();

    /// <summary>Borrows the texts and splices in the subtrees that the lines' links name in the store.</summary>
    public void ResolveLinks()
    {
        // Listed before any splicing, so the lines of spliced-in subtrees pass through none of
        // these loops.
        var nodes = GetAllNodes();
        nodes.ForEach(node => node.Dialog = this);
        nodes.ForEach(ResolveNodeLink);
        nodes.ForEach(ResolveTreeLink);

        foreach (var node in nodes)
        {
            if (node.Links is [var link, ..])
                PlatformLog.Warning(
                    $"Found unresolved content link after resolve {link.TreeLink} {link.NodeLink}"
                );
        }
    }

    private static void ResolveNodeLink(DialogNode node)
    {
        if (node.Links is not [{ NodeLink: { Length: > 0 } link }, ..])
            return;
        if (Dialogs.GetNodeFor(link) is not { } target)
        {
            PlatformLog.Message($"COULD NOT FIND LINK FOR: {link}");
            return;
        }

        node.AudioFileLink = link;
        node.LanguageSpecifications = target.LanguageSpecifications;
        node.Links.Clear();
    }

    private void ResolveTreeLink(DialogNode node)
    {
        if (
            node.Links is not [{ TreeLink: { Length: > 0 } link }, ..]
            || Dialogs.GetNodeFor(link) is not { } target
        )
            return;

        // A line without a parent is a root. The target goes to the end: A, link, C becomes A, C,
        // target.
        var level = GetParent(node)?.Children ?? Roots;
        level.Remove(node);
        level.Add(target);
        node.Links.Clear();
    }
}
