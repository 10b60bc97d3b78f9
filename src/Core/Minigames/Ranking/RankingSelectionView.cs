using System.Globalization;
using System.Linq;
using Core.Extension;
using Core.Gui.Panels;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Layouts;

namespace Core.Minigames;

/// <summary>A shuffled column of answers to drag into order. It needs a centre pivot and no layout group.</summary>
public sealed class RankingSelectionView : SelectableItemsViewPanel<CompetenceAnswer, SelectableRankingAnswer>
{
    private const float SlideSeconds = 0.4f;
    private const float LiftSeconds = 0.2f;

    [Stored]
    public int answerHeight = 110;

    [Stored]
    public int spacing = 4;

    private readonly List<LayoutRect> slots = [];
    private List<SelectableRankingAnswer> displayed = [];
    private SelectableRankingAnswer? dragged;

    /// <summary>Slides the answers into the right order, and gives them in that order.</summary>
    public List<SelectableRankingAnswer> GetAnswerList()
    {
        MoveToCorrectPoistions();
        return [.. ItemPool.ActiveInstances];
    }

    /// <summary>
    /// Slides each misplaced answer to its slot. <see cref="SelectableRankingAnswer.Index"/> keeps where it stood, which
    /// is what it is judged by; its number follows it to the slot, so that the list reads as the order that it shows.
    /// </summary>
    public void MoveToCorrectPoistions()
    {
        foreach (var item in displayed.Where(item => item.Index != item.CorrectIndex))
        {
            item.SlideTo(slots[item.CorrectIndex], SlideSeconds);
            item.IndexText = (item.CorrectIndex + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Drops whatever is being dragged, and lets nothing be dragged until the next population.</summary>
    public void Lock()
    {
        OnAnswerDragEnded(dragged);
        ModifyItems(item => item.IsLocked = true);
    }

    /// <summary>The slot at a height in the view's own space; the nearer end for one outside the list.</summary>
    public int GetIndexOfY(float y)
    {
        var index = slots.FindIndex(slot =>
            slot.LocalPosition.Y - slot.Size.Y / 2 <= y && y < slot.LocalPosition.Y + slot.Size.Y / 2
        );
        return index >= 0 ? index
            : y > slots[0].LocalPosition.Y ? 0
            : slots.Count - 1;
    }

    public void MoveAnswers(SelectableRankingAnswer draggedAnswer, int newIndex)
    {
        displayed.Remove(draggedAnswer);
        displayed.Insert(int.Min(newIndex, displayed.Count), draggedAnswer);
        Renumber();
        foreach (var item in displayed.Where(item => item != draggedAnswer))
            item.SlideTo(slots[item.Index], SlideSeconds);
    }

    public void OnAnswerDragStarted(object? answerObject)
    {
        if (answerObject is not SelectableRankingAnswer item)
            return;

        dragged = item;
        item.Transform.MakeLastSibling();
        Scale(item, 1.1f);
        ModifyItems(other => other.IsLocked = other != item);
    }

    public void OnAnswerDragged(object? answerObject)
    {
        if (answerObject is not SelectableRankingAnswer item || item != dragged)
            return;

        item.Transform.Position = new Vector3(item.DesiredPosition, 0);
        var index = GetIndexOfY(item.Transform.LocalPosition.Y);
        if (index != item.Index)
            MoveAnswers(item, index);
    }

    public void OnAnswerDragEnded(object? answerObject)
    {
        if (answerObject is not SelectableRankingAnswer item || item != dragged)
            return;

        Scale(item, 1);
        item.SlideTo(slots[item.Index], 0.3f).WhenCompleted(item.FinishedMoving);
        dragged = null;
        ModifyItems(each => each.IsLocked = false);
    }

    protected override void OnAfterPopulate()
    {
        List<SelectableRankingAnswer> items = [.. ItemPool.ActiveInstances];
        var height = items.Count * (answerHeight + spacing) - spacing;
        SceneObject.GetOrAdd<LayoutElement>().PreferredHeight = height;

        slots.ForEach(slot => slot.SceneObject.Destroy());
        slots.Clear();
        foreach (var (index, item) in items.Index())
        {
            slots.Add(CreateSlot(index, new Vector2(prototype.Rect.Size.X, height / items.Count)));
            item.CorrectIndex = index;
            item.OnDragStarted.Subscribe(OnAnswerDragStarted);
            item.OnDragged.Subscribe(OnAnswerDragged);
            item.OnDragEnded.Subscribe(OnAnswerDragEnded);
        }

        dragged = null;
        displayed = [.. items.Randomized()];
        // A shuffle that lands on the right order would leave nothing to do: the first row goes last instead.
        if (displayed.Count > 1 && displayed.SequenceEqual(items))
            displayed = [.. displayed.Skip(1), displayed[0]];
        Renumber();
        foreach (var item in displayed)
            Place(
                item.Rect,
                slots[item.Index].Size with
                {
                    Y = answerHeight,
                },
                slots[item.Index].AnchoredPosition
            );
    }

    private static void Scale(SelectableRankingAnswer item, float scale)
    {
        item.Transform.KillTweens();
        item.Transform.TweenScale(new Vector3(scale, scale, 1), LiftSeconds);
    }

    private LayoutRect CreateSlot(int index, Vector2 size)
    {
        var slot = new SceneObject(
            index.ToString(CultureInfo.InvariantCulture),
            new LayoutRect()
        ).Require<LayoutRect>();
        Place(slot, size, size * new Vector2(0.5f, -index - 0.5f));
        return slot;
    }

    private void Place(LayoutRect rect, Vector2 size, Vector2 position)
    {
        rect.SetParent(Transform, keepWorldPose: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.UnitY;
        (rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(0.5f), size, position);
    }

    private void Renumber()
    {
        foreach (var (index, item) in displayed.Index())
        {
            item.Index = index;
            item.Text = item.Data.Alternative?.Text;
            item.IndexText = (index + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
