using Core.DialogModule.Models;
using Core.Events;
using Core.Extension;

namespace Core.DialogModule;

/// <summary>Offers player lines in a shuffled order, and waits for one to be chosen.</summary>
public class SelectNodeFrame : NodeFrame
{
    /// <summary>The selectable lines that have a text; null until they are shown.</summary>
    private List<DialogNode>? offered;

    public SelectNodeFrame(DialogParser parser, List<DialogNode> selectableNodes)
        : base(parser, null)
    {
        AddressNpcOf(selectableNodes);
        SelectableNodes = selectableNodes;
        ListenForChoice(true);
    }

    public List<DialogNode> SelectableNodes
    {
        get;
        set
        {
            if (value is [{ Children.Count: > 0 } only])
            {
                only.Children = [.. only.Children.Randomized()];
                field = value;
            }
            else
            {
                field = [.. value.Randomized()];
            }
        }
    }

    /// <summary>With nothing to choose from, the step gives way at once and the dialog ends.</summary>
    public override bool IsNextNodeAvailable => DialogNode is null ? offered is [] : base.IsNextNodeAvailable;

    protected bool IsOpen { get; private set; }

    public override void ShowFrame()
    {
        AddressNpcOf(SelectableNodes);
        offered = SelectableNodes.FindAll(HasText);
        if (offered.Count == 0)
            return;

        // Another dialog's choice may have used up the subscription while this one was paused.
        ListenForChoice(true);
        IsOpen = DialogNode is null;
        EventBus.Publish(new DialogEvent.NodeSelectionRequired(offered));
    }

    public override NodeFrame? GetNextNodeFrameOrNull() =>
        ResolveNodeFrame(Parser, DialogNode?.Children ?? []);

    public virtual void SetSelectedAlternative(int selectedIndex)
    {
        if (selectedIndex < 0 || DialogNode is not null)
            return;
        IsOpen = false;
        var line = SelectableNodes[selectedIndex < SelectableNodes.Count ? selectedIndex : 0];
        Begin(line, line.Meta.OverrideTime);
    }

    public void OnNodeSelected(DialogEvent.NodeSelected message)
    {
        ListenForChoice(false);
        var position = SelectableNodes.IndexOf(message.DialogNode);
        if (position < 0)
            return;

        // The message counts the offered lines only.
        SetSelectedAlternative(offered?.Count < SelectableNodes.Count ? position : message.Index);
    }

    internal override void Drop()
    {
        IsOpen = false;
        ListenForChoice(false);
    }

    private static bool HasText(DialogNode line)
    {
        if (line.GetLanguageSpecification() is not null)
            return true;
        PlatformLog.Error($"Node without Phrase object: {line.Id}");
        return false;
    }

    private void AddressNpcOf(List<DialogNode> lines)
    {
        if (lines is [var first, ..])
            Parser.SetCurrentNpcTo(first.NPC.Name);
    }

    private void ListenForChoice(bool listens) =>
        EventBus.SetSubscribed<DialogEvent.NodeSelected>(listens, OnNodeSelected);
}
