using System.Runtime.InteropServices;
using Engine.UI.Drawing;
using Engine.UI.Fonts;
using Engine.UI.Graphics;
using Engine.UI.Layouts;

namespace Engine.UI.Canvases;

/// <summary>Lays out and paints the canvases once a frame, and holds the result for the renderers.</summary>
public static class CanvasSystem
{
    // Each pass after the first follows a restart of the glyph atlas, which may grow twice.
    private const int MostPaintPasses = 4;

    // The screens at their fullest, the ranking's reveal with its rows, discs and marks, take about 6,000 vertices
    // and 16,500 indices; growing into that in the frame that first needs it would make new arrays of 0.3 MB.
    private const int OverlayVertexRoom = 8192;
    private const int OverlayIndexRoom = 3 * OverlayVertexRoom;

    private static readonly List<Canvas> Live = [];
    private static readonly List<Canvas> Roots = [];
    private static readonly List<Canvas> Overlays = [];
    private static readonly List<Canvas> InWorld = [];
    private static readonly List<Canvas> Repainted = [];
    private static bool isOrderStale;
    private static bool isOverlayStale;
    private static int atlasGeneration;

    static CanvasSystem() =>
        ProcessState.OnReset(() =>
        {
            Live.Clear();
            Reorder();
            Sort();
            AssembleOverlay();
        });

    /// <summary>All overlay canvases, in screen pixels from the lower left; z is to be ignored.</summary>
    public static DrawList Overlay { get; } = new(OverlayVertexRoom, OverlayIndexRoom);

    /// <summary>The camera and world canvases, each with its own draw list, from the lowest order up.</summary>
    public static ReadOnlySpan<Canvas> WorldCanvases => Sorted(InWorld);

    internal static ReadOnlySpan<Canvas> OverlayCanvases => Sorted(Overlays);

    /// <summary>Brings layout and draw lists up to date. The frame loop calls it just before drawing.</summary>
    internal static void Update()
    {
        GlyphAtlas.BeginFrame();
        Graphic.AdvanceTints(Clock.UnscaledDelta);
        Sort();
        for (int i = 0; i < Roots.Count; i++)
            Roots[i].Fit();
        Layout.Flush();

        Sort();
        for (int pass = 0; pass < MostPaintPasses; pass++)
        {
            PaintChanged();
            if (atlasGeneration == GlyphAtlas.Generation)
                break;
        }
        if (isOverlayStale)
            AssembleOverlay();
    }

    /// <summary>Has the canvas tree that holds this object painted again.</summary>
    internal static void Redraw(Transform? node)
    {
        for (; node is not null; node = node.Parent)
            node.Get<Canvas>()?.NeedsRedraw = true;
    }

    internal static void Add(Canvas canvas)
    {
        Live.Add(canvas);
        Reorder();
    }

    internal static void Remove(Canvas canvas)
    {
        Live.Remove(canvas);
        Reorder();
    }

    internal static void Reorder() => isOrderStale = true;

    private static ReadOnlySpan<Canvas> Sorted(List<Canvas> canvases)
    {
        Sort();
        return CollectionsMarshal.AsSpan(canvases);
    }

    private static void Sort()
    {
        if (!isOrderStale)
            return;

        (isOrderStale, isOverlayStale) = (false, true);
        Roots.Clear();
        Overlays.Clear();
        InWorld.Clear();
        foreach (var canvas in Live)
        {
            canvas.NeedsRedraw = true;
            bool isRoot = canvas.Outer is null;
            if (isRoot)
                Roots.Add(canvas);
            if ((isRoot || canvas.HasOwnSorting) && canvas.IsShown)
                InsertByOrder(canvas.IsOverlay ? Overlays : InWorld, canvas);
        }
    }

    // Among equal orders, the canvas that was enabled later lies on top.
    private static void InsertByOrder(List<Canvas> canvases, Canvas canvas)
    {
        int index = canvases.Count;
        while (index > 0 && canvases[index - 1].SortingOrder > canvas.SortingOrder)
            index--;
        canvases.Insert(index, canvas);
    }

    private static void PaintChanged()
    {
        bool areGlyphsLost = atlasGeneration != GlyphAtlas.Generation;
        atlasGeneration = GlyphAtlas.Generation;
        Repainted.Clear();
        FindChanged(Overlays, areGlyphsLost);
        FindChanged(InWorld, areGlyphsLost);

        // Cleared first: what a graphic marks while it is painted is due in the next frame.
        foreach (var root in Roots)
            root.NeedsRedraw = false;

        foreach (var canvas in Repainted)
        {
            canvas.Painter.Paint();
            if (canvas.IsOverlay)
            {
                isOverlayStale = true;
                continue;
            }

            canvas.DrawList.Begin();
            canvas.Painter.AddTo(canvas.DrawList);
            canvas.DrawList.End();
        }
    }

    private static void FindChanged(List<Canvas> canvases, bool takesAll)
    {
        foreach (var canvas in canvases)
        {
            if (takesAll || canvas.Root.NeedsRedraw || canvas.Painter.IsOutOfDate)
                Repainted.Add(canvas);
        }
    }

    private static void AssembleOverlay()
    {
        isOverlayStale = false;
        Overlay.Begin();
        foreach (var canvas in Overlays)
            canvas.Painter.AddTo(Overlay);
        Overlay.End();
    }
}
