/*
 * Builds the list a dropdown opens, as a covering object on the root canvas with its own sorting,
 * a clickable sheet, and a copy of the owner's template above it. Each option becomes a toggle
 * row. Choosing a row, clicking the sheet and cancelling all go through the owner's Close, which
 * takes this object down. While open, it compares the owner's box with the one it was last placed
 * by and moves when they differ.
 */
using Engine.Inputs;
using Engine.UI.Canvases;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Engine.UI.Controls;

/// <summary>
/// A dropdown's open list, over a sheet that covers the canvas and closes it when clicked. Like a modal, it keeps
/// every key from the screens beneath while it is open; typed letters jump to a row.
/// </summary>
internal sealed class DropdownList(Dropdown owner) : UiComponent, ICancelHandler, IKeyTaker
{
    private const float Gap = 4;
    private const int SortingOrder = 20000;

    private readonly List<Toggle> rows = [];

    private ScrollView? view;
    private float contentHeight;
    /// <summary>
    /// The owner's box, in this object's space, at the last Place.
    /// </summary>
    private Rect placedAt;

    /// <summary>
    /// The owner's value can lie past the last row after RemoveOptionAt, and then the first row
    /// stands in. At least one row must exist, which Dropdown.Open ensures by refusing to open
    /// without options.
    /// </summary>
    private Toggle ChosenRow => rows[owner.Value < rows.Count ? owner.Value : 0];

    public static DropdownList Open(Dropdown owner, Canvas canvas)
    {
        var list = new DropdownList(owner);
        AddCover("Dropdown list", canvas.SceneObject)
            .With(
                new LayoutElement { IgnoresLayout = true },
                new Canvas { HasOwnSorting = true, SortingOrder = SortingOrder },
                list
            );
        // The sheet goes in before the rows, since later siblings lie on top and would otherwise
        // be covered by it.
        list.AddSheet();
        list.AddRows();
        return list;
    }

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Modal);

    public void WhenCancelled() => owner.Close();

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (keystroke.Text is { } typed && !string.IsNullOrWhiteSpace(typed))
            JumpTo(typed);
        // Reports each key as taken, also when no row matches or the key types nothing.
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);

    protected override void EachFrame()
    {
        FollowOwner();

        // A press on the scrollbar clears the selection, and with it the keys that work the list.
        if (EventSystem.Current is { Selected: null })
            ChosenRow.Select();
    }

    /// <summary>A resized window moves the dropdown, and an open list must stay under it.</summary>
    protected override void WhenResized() => FollowOwner();

    private void FollowOwner()
    {
        // Before AddRows has set the view there is nothing to place.
        if (view is not null && owner.IsAlive() && ScrollExtent.BoxIn(Rect, owner.Rect) != placedAt)
            Place();
    }

    private static SceneObject AddCover(string name, SceneObject parent) =>
        parent.AddChild(new SceneObject(name, new LayoutRect().Stretch()));

    private void AddSheet()
    {
        // Without navigation the sheet is skipped when arrow keys search for a neighbour. The
        // image is clear but needed, as hit testing finds graphics.
        var button = new Button { Transition = ControlTransition.None, Navigation = NavigationMode.None };
        button.Clicked.AddListener(owner.Close);
        AddCover("Sheet", SceneObject).With(new Image { Color = Color.Clear }, button);
    }

    private void AddRows()
    {
        var view = this.view = owner.ListTemplate.SceneObject.Clone(Rect).Require<ScrollView>();
        var template =
            view.Content.GetInChildren<Toggle>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"The list template of '{owner.SceneObject.Name}' has no row."
            );
        // Read before the template row is destroyed below.
        float rowHeight = template.Rect.Size.Y;

        for (int i = 0; i < owner.Options.Count; i++)
            rows.Add(AddRow(template, i, rowHeight));
        // The template row has served its purpose once the copies exist, and would otherwise stay
        // among them as an extra row.
        template.SceneObject.DestroyNow();

        for (int i = 0; i < rows.Count; i++)
        {
            rows[i].Navigation = NavigationMode.Explicit;
            // The ends point to themselves, so arrow keys stop there and do not leave the list: of
            // three rows, row 0 has itself above and row 2 has itself below.
            rows[i].Above = rows[Math.Max(i - 1, 0)];
            rows[i].Below = rows[Math.Min(i + 1, rows.Count - 1)];
        }

        view.Content.SetSize(Axis.Vertical, rows.Count * rowHeight);
        // Must be set before Place, which works out the list's height from it.
        contentHeight = rows.Count * rowHeight;
        Place();
        view.SceneObject.SetActive(true);
        Show(ChosenRow);
    }

    private Toggle AddRow(Toggle template, int index, float height)
    {
        var row = template.SceneObject.Clone(template.Transform.Parent).Require<Toggle>();
        row.SceneObject.Name = owner.Options[index];
        row.GetInChildren<TextGraphic>(includeInactive: true)?.Content = owner.Options[index];
        // Anchored along the top of the content and hung from its own top edge, so row 2 at a
        // height of 30 sits at -60.
        row.Rect.AnchorMin = new Vector2(0, 1);
        row.Rect.AnchorMax = Vector2.One;
        row.Rect.Pivot = new Vector2(0.5f, 1);
        row.Rect.SizeDelta = new Vector2(0, height);
        row.Rect.AnchoredPosition = new Vector2(0, -index * height);
        // Set before the listener is added, and without notifying, so that marking the chosen row
        // does not close the list.
        row.SetWithoutNotifying(index == owner.Value);
        row.ValueChanged.AddListener(_ =>
        {
            // Closes first, so listeners to the dropdown's ValueChanged find it closed. The
            // toggle's new state is ignored: clicking the row already chosen closes the list and
            // leaves the value alone.
            owner.Close();
            owner.Value = index;
        });
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>Below the dropdown, or above it when it does not fit below and there is more room above.</summary>
    private void Place()
    {
        if (view is null)
            return;
        var box = placedAt = ScrollExtent.BoxIn(Rect, owner.Rect);
        // What the view takes up around its viewport, added so that a short list fits without
        // scrolling.
        float frame = view.Rect.Size.Y - view.Viewport.Size.Y;
        float height = Math.Min(owner.ListTemplate.Rect.Size.Y, contentHeight + frame);
        // One gap parts the list from the dropdown, the other keeps it off the edge of the cover.
        float roomBelow = box.YMin - Rect.LocalRect.YMin - 2 * Gap;
        float roomAbove = Rect.LocalRect.YMax - box.YMax - 2 * Gap;
        // A height of 200 with 120 below and 300 above opens upwards in full; with only 100 above,
        // it opens downwards, cut to 120.
        bool opensUp = height > roomBelow && roomAbove > roomBelow;
        height = Math.Min(height, opensUp ? roomAbove : roomBelow);

        // Anchoring at the cover's pivot makes positions count from its local origin, as the box
        // does; the zero pivot then makes them the list's lower left corner.
        view.Rect.AnchorMin = view.Rect.AnchorMax = Rect.Pivot;
        view.Rect.Pivot = Vector2.Zero;
        view.Rect.SizeDelta = new Vector2(box.Width, height);
        view.Rect.AnchoredPosition = new Vector2(
            box.XMin,
            opensUp ? box.YMax + Gap : box.YMin - Gap - height
        );
    }

    /// <summary>Goes to the next option that starts with what was typed.</summary>
    private void JumpTo(string typed)
    {
        // Gives -1 when no row is selected, so the search then starts at row 0.
        int current = rows.FindIndex(static row => row.IsSelected);
        for (int step = 1; step <= rows.Count; step++)
        {
            // Wraps round and tries the current row last: from row 3 of 5 the order is 4, 0, 1, 2,
            // 3. Without a match the selection stays.
            int index = (current + step) % rows.Count;
            if (!owner.Options[index].StartsWith(typed, StringComparison.CurrentCultureIgnoreCase))
                continue;

            EventSystem.Current?.IsNavigatingByKeyboard = true;
            Show(rows[index]);
            return;
        }
    }

    private static void Show(Toggle row)
    {
        row.Select();
        row.GetInParents<ScrollView>()?.Reveal(row.Rect);
    }
}
