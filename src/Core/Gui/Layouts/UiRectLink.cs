/*
 * Reads a source rectangle into a snapshot and writes the chosen parts of it to its own rectangle.
 * The sync type picks the callback that does this, and Never leaves it to callers of SyncValue.
 * The snapshot is shared with the delayed size copy, which uses whatever was read last by the time
 * it runs.
 */
using Core.Attributes;
using Core.Extension;
using Core.Gui.Animation;
using Core.Utilities;
using Engine.UI;
using Engine.UI.Layouts;

namespace Core.Gui;

/// <summary>Copies chosen parts of another layout rectangle to its own, at a chosen moment.</summary>
public class UiRectLink : Component
{
    [Stored]
    public bool useWorldSpacePosition;

    [Stored]
    public LayoutRect? source;

    [Stored]
    public SyncType syncType;

    [Stored]
    public SyncData data = SyncData.Pivot | SyncData.Anchors | SyncData.Size | SyncData.AnchoredPosition;

    [Stored]
    public DebugLevel traceLevel = DebugLevel.Info;

    /// <summary>Is given the source's size as its preferred one.</summary>
    [Stored]
    public LayoutElement? layoutElement;

    private readonly UiRectData snapshot = new();

    public enum SyncType
    {
        AtCreation,
        AtStart,
        EachFrame,
        EachLateFrame,
        Never,
    }

    [Flags]
    public enum SyncData
    {
        Everything = -1,
        /// <summary>
        /// Has a bit of its own, unlike the usual 0, and no copying step tests for it.
        /// </summary>
        Nothing = 1,
        Pivot = 2,
        Anchors = 4,
        Size = 8,
        AnchoredPosition = 16,
    }

    public enum Axis
    {
        X = 1,
        Y = 2,
        Z = 4,
    }

    public virtual LayoutRect? UiRect
    {
        get
        {
            if (Transform is not LayoutRect)
                PlatformLog.Message("NULL!!", this);
            return Transform as LayoutRect;
        }
    }

    /// <summary>
    /// Kept in a field so that syncing each frame does not create a new delegate each time.
    /// </summary>
    private Action SizeCopier => field ??= CopySize;

    private bool IsTracing => traceLevel.Allow(DebugLevel.Verbose);

    /// <summary>Copies now, except for a size alone, which lands at the end of the frame.</summary>
    [MethodButton]
    public void SyncValue()
    {
        if (!source.IsAlive() || UiRect is not { } rect)
            return;
        snapshot.Read(source);
        // Matches only the value -1. The four parts together make 2 + 4 + 8 + 16 = 30, which takes
        // the longer way below.
        if (data == SyncData.Everything)
        {
            Trace("hasEveryThing");
            snapshot.Apply(rect);
            CopyPosition(rect);
            return;
        }

        var (hasPivot, hasSize, hasPosition, hasAnchors) = (
            Has(SyncData.Pivot),
            Has(SyncData.Size),
            Has(SyncData.AnchoredPosition),
            Has(SyncData.Anchors)
        );
        if (hasPivot)
            rect.SetPivotWithoutMoving(snapshot.Pivot);
        // A size delta and an anchored position are relative to the anchors, so copying either one
        // brings the anchors along, and before them.
        if (hasPosition || hasSize || hasAnchors)
            rect.SetAnchorsWithoutMoving(snapshot.AnchorMin, snapshot.AnchorMax);
        if (hasSize)
            Execute.OnEndOfFrame(SizeCopier);
        if (hasPosition)
            CopyPosition(rect);
    }

    protected override void WhenCreated() => SyncIf(SyncType.AtCreation);

    protected override void WhenStarted() => SyncIf(SyncType.AtStart);

    protected override void EachFrame() => SyncIf(SyncType.EachFrame);

    protected override void EachLateFrame() => SyncIf(SyncType.EachLateFrame);

    private void SyncIf(SyncType moment)
    {
        if (syncType == moment)
            SyncValue();
    }

    private bool Has(SyncData part)
    {
        var has = (data & part) == part;
        // Tracing is tested here as well, so that the text is not built when nobody will see it.
        if (has && IsTracing)
            Trace($"has{part}");
        return has;
    }

    private void CopySize()
    {
        // The object may have been destroyed between the request and the end of the frame.
        if (IsDestroyed || UiRect is not { } rect)
            return;
        rect.SizeDelta = snapshot.SizeDelta;
        if (source is { SceneObject.IsActiveInHierarchy: true } && layoutElement is not null)
            (layoutElement.PreferredWidth, layoutElement.PreferredHeight) = (source.Size.X, source.Size.Y);
    }

    private void CopyPosition(LayoutRect rect)
    {
        // Falls back to the anchored position when the source has no layout rectangle as parent,
        // since the world position is worked out from that parent.
        if (useWorldSpacePosition && source?.Parent is LayoutRect parent)
            rect.Position = snapshot.GetWorldPosition(parent);
        else
            rect.AnchoredPosition3D = snapshot.AnchoredPosition3D;
    }

    private void Trace(string line)
    {
        if (IsTracing)
            PlatformLog.Message(Log.Message(this, line), this);
    }
}
