/*
 * Describes where a multi-state panel can rest. The flag useSyncTarget decides whether GetRectData
 * reads a live rectangle or hands out the stored data, and the handle colour tells one position
 * from another.
 */
using Core.Gui.Animation;
using Engine.UI;

namespace Core.Gui.PanelSupervision;

/// <summary>One look of a multi-state panel: a stored snapshot, or another rectangle to follow.</summary>
public sealed class PanelPosition
{
    private static readonly int[] HandleColors =
    [
        0x332288,
        0x88CCEE,
        0x44AA99,
        0x117733,
        0x999933,
        0xDDCC77,
        0xCC6677,
        0x882255,
        0xAA4499,
    ];

    [Stored]
    public bool useSyncTarget;

    [Stored]
    public UiRectData positionData = new();

    [Stored]
    public LayoutRect? positionTarget;

    [Stored]
    public Color handleColor;

    /// <summary>
    /// Fills either the target or the snapshot; the other keeps its default.
    /// </summary>
    public PanelPosition(LayoutRect rect, bool useAsTarget = false)
    {
        useSyncTarget = useAsTarget;
        if (useAsTarget)
            positionTarget = rect;
        else
            positionData = UiRectData.Create(rect);
        SetRandomColor();
    }

    public PanelPosition(UiRectData positionData) => this.positionData = positionData;

    public UiRectData PositionData
    {
        get => positionData;
        set => positionData = value;
    }

    public LayoutRect? PositionTarget
    {
        get => positionTarget;
        set => positionTarget = value;
    }

    public Color HandleColor
    {
        get => handleColor;
        set => handleColor = value;
    }

    public UiRectData GetRectData() => GetRectData(new UiRectData());

    public void SetRandomColor()
    {
        var old = handleColor;
        // Draws until the colour differs from the old one. The loop can end because the table
        // holds more than one distinct colour; cutting it down to one could make it endless.
        while (handleColor == old)
            handleColor = Color.FromRgb(HandleColors[Chance.Range(0, HandleColors.Length)]);
    }

    /// <summary>
    /// Needs both the flag and a living target, so a destroyed target falls back to positionData.
    /// In that case the scratch is left untouched.
    /// </summary>
    internal UiRectData GetRectData(UiRectData scratch) =>
        useSyncTarget && positionTarget.IsAlive() ? scratch.Read(positionTarget) : positionData;
}
