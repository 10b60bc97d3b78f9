using System.Globalization;
using System.Linq;
using Core.DialogModule.Models;
using Core.Events;

namespace Core.DialogModule;

/// <summary>A choice against the clock. When the time is up, the line that scores lowest is taken.</summary>
public class QuickSelectNodeFrame : SelectNodeFrame
{
    /// <summary>In seconds. Null when the tag is faulty, which leaves the choice untimed.</summary>
    private readonly int? time;

    /// <param name="selection">Its first line is never said: it carries the time, and the alternatives as its children.</param>
    public QuickSelectNodeFrame(DialogParser parser, List<DialogNode> selection)
        : base(parser, selection[0].Children)
    {
        var container = selection[0];
        var tag = container.Tags.Find(tag => tag.Name.StartsWith(QuickDecisionTag, StringComparison.Ordinal));
        if (
            tag is not null
            && int.TryParse(parser.GetSubTag(tag.Name), CultureInfo.InvariantCulture, out var seconds)
        )
            time = seconds;
        else
            PlatformLog.Error($"Line {container.GetName()} needs a tag such as '{QuickDecisionTag}:10'.");
    }

    public override void ShowFrame()
    {
        base.ShowFrame();
        if (!IsOpen || time is not { } seconds)
            return;
        ListenToTimer(true);
        EventBus.Publish(new DialogEvent.StartDialogTimer(Parser.GetCurrentDialog(), seconds));
    }

    public override void SetSelectedAlternative(int selectedIndex)
    {
        EventBus.Publish(new DialogEvent.EndDialogTimer(Parser.GetCurrentDialog(), timeIsUp: false));
        base.SetSelectedAlternative(selectedIndex);
    }

    public void EndDialogTimer(DialogEvent.EndDialogTimer timeIsUpEvent)
    {
        ListenToTimer(false);
        if (!timeIsUpEvent.TimeIsUp)
            return;
        var sums = SelectableNodes.ConvertAll(line =>
            line.GetScoringDefinitions().Sum(definition => definition.Value)
        );
        SetSelectedAlternative(sums.IndexOf(sums.Min()));
    }

    internal override void Drop()
    {
        base.Drop();
        ListenToTimer(false);
    }

    private void ListenToTimer(bool listens) =>
        EventBus.SetSubscribed<DialogEvent.EndDialogTimer>(listens, EndDialogTimer);
}
