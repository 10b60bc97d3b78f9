using System.Runtime.CompilerServices;
using Core;
using Core.ConsoleSystem;
using Core.InputSystems;
using Engine.Imaging;
using Engine.Inputs;
using Engine.UI.Immediate;
using Game.Screens.Kit.Style;
using SkiaSharp;
using Console = Core.ConsoleSystem.Console;

namespace Game.Screens.Developer.Log;

/// <summary>
/// Opens the log viewer or the log overlay from the developer console. The two never live at once: the one opened
/// last stays for the rest of the run, across scenes, so that its key goes on working.
/// </summary>
public static class LogTools
{
    public const string ViewerCommand = "log";
    public const string OverlayCommand = "logoverlay";
    public const string OverlayName = "DeveloperLogOverlay";

    /// <summary>Shows and hides the overlay together with the left Control key.</summary>
    public const Key OverlayKey = GameKeys.LogOverlay;

    /// <summary>Shows and hides the viewer together with the left Control key.</summary>
    public const Key ViewerKey = GameKeys.LogViewer;

    private const int OverlayIconPixels = 16;

    // The overlay writes smaller than a caption, so that its lines cover little of the game.
    private const float OverlayTextSize = 13;

    private static readonly ConditionalWeakTable<Console, object> Served = [];
    private static OverlayLook? overlayLook;

    static LogTools() =>
        ProcessState.OnReset(() =>
        {
            Served.Clear();
            overlayLook?.Destroy();
            overlayLook = null;
        });

    /// <summary>A start-up hook: every scene's console learns the two commands.</summary>
    public static void AddToEveryScene() => Stage.SceneLoaded += (_, _) => Teach(Console.Instance);

    /// <summary>Shows the viewer, in place of the overlay.</summary>
    public static RuntimeLog OpenViewer()
    {
        if (ConsolePlusLive.Instance is { } overlay && overlay.IsAlive())
            overlay.SceneObject.Destroy();
        var log = RuntimeLog.Exists ? RuntimeLog.Instance : AddViewer();
        log.IsVisible = true;
        return log;
    }

    /// <summary>Shows the overlay, in place of the viewer.</summary>
    public static ConsolePlusLive OpenOverlay()
    {
        if (RuntimeLog.Exists)
        {
            var viewer = RuntimeLog.Instance;
            // Made transient first: this is a planned end, not a lost singleton.
            viewer.keepAcrossScenes = false;
            viewer.SceneObject.Destroy();
        }
        var overlay =
            ConsolePlusLive.Instance is { } existing && existing.IsAlive() ? existing : AddOverlay();
        overlay.DrawPanel = true;
        return overlay;
    }

    private static void Teach(Console console)
    {
        if (Served.TryGetValue(console, out _))
            return;
        Served.Add(console, console);
        console.AddCommand(new ConsoleCommand(ViewerCommand, _ => OpenViewer().IsAlive()));
        console.AddCommand(new ConsoleCommand(OverlayCommand, _ => OpenOverlay().IsAlive()));
    }

    private static RuntimeLog AddViewer()
    {
        var screen = LogViewerScreen.Build();
        Stage.ActiveScene.Add(screen);
        return screen.Require<RuntimeLog>();
    }

    private static ConsolePlusLive AddOverlay()
    {
        overlayLook ??= new OverlayLook();
        var overlay = new ConsolePlusLive
        {
            showHideKey = OverlayKey,
            log = overlayLook.Message,
            warning = overlayLook.Warning,
            error = overlayLook.Error,
            textStyle = new ImmediateStyle(UiColors.Cream, OverlayTextSize),
        };
        var holder = new SceneObject(OverlayName).With(overlay);
        Stage.ActiveScene.Add(holder);
        Stage.KeepAcrossScenes(overlay);
        return overlay;
    }

    /// <summary>The overlay's kind icons, painted once for the run at the size that it draws them.</summary>
    private sealed class OverlayLook
    {
        private const float Middle = OverlayIconPixels / 2f;
        private const float DotRadius = Middle / 2;

        // The cross's ends stay a line's width inside the icon, so that none of it is cut.
        private const float CrossLine = 3;
        private const float CrossEnd = OverlayIconPixels - CrossLine;

        public Texture2D Message { get; } =
            Paint(
                UiColors.MutedLight,
                (canvas, brush) => canvas.DrawCircle(Middle, Middle, DotRadius, brush)
            );

        public Texture2D Warning { get; } =
            Paint(
                UiColors.Honey,
                (canvas, brush) =>
                {
                    using var triangle = SKPath.ParseSvgPathData(
                        FormattableString.Invariant(
                            $"M{Middle} 2L{OverlayIconPixels - 1} {OverlayIconPixels - 2}H1z"
                        )
                    );
                    canvas.DrawPath(triangle, brush);
                }
            );

        public Texture2D Error { get; } =
            Paint(
                UiColors.WrongLight,
                (canvas, brush) =>
                {
                    brush.Style = SKPaintStyle.Stroke;
                    brush.StrokeWidth = CrossLine;
                    canvas.DrawLine(CrossLine, CrossLine, CrossEnd, CrossEnd, brush);
                    canvas.DrawLine(CrossEnd, CrossLine, CrossLine, CrossEnd, brush);
                }
            );

        public void Destroy()
        {
            Message.Destroy();
            Warning.Destroy();
            Error.Destroy();
        }

        private static Texture2D Paint(Color color, Action<SKCanvas, SKPaint> draw) =>
            TexturePainter.Paint(
                OverlayIconPixels,
                OverlayIconPixels,
                canvas =>
                {
                    using var brush = TexturePainter.Brush(color);
                    draw(canvas, brush);
                }
            );
    }
}
