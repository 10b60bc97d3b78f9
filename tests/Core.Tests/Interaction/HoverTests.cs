/*
 * Checks what a pointer at rest or on the move does to objects: enter, exit and click events,
 * cursor images, hover effects and a colour flash. xUnit builds a new instance for each test, so
 * the host and the event system made in the constructor are fresh each time, and Dispose ends the
 * host. The pointer tests build a centred square with Tile, put it under a canvas with Show, then
 * drive the host and read the outcome. Changes are followed by a step or a run where the outcome
 * only appears with a frame.
 */
using Core.InputSystems;
using Core.Interaction;
using Core.PlayerSystem;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Layouts;

namespace Core.Tests.Interaction;

public sealed class HoverTests : IDisposable
{
    private static readonly Vector2 Outside = new(5, 5);

    private readonly TestHost host = TestHost.WithFramework();

    public HoverTests() => EventSystem.Create();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARestingPointerFollowsTheRangeTheSwitchAndTheGroups()
    {
        var (player, heard) = (host.Add(new Player()), "");
        var interactable = new PointerInteractable { interactionRange = 2.5f };
        interactable.OnPointerEnter.AddListener(_ => heard += "+");
        interactable.OnPointerExit.AddListener(_ => heard += "-");
        interactable.OnPointerClick.AddListener(_ => heard += "c");
        var tile = Show(Tile(100).With(interactable));

        // This click leaves the pointer resting on the tile, so the later lines get their events
        // without moving it. Nothing is heard yet because the player is not within 2.5.
        Expect("", () => host.Click(tile));
        // The range includes its limit: a player at exactly 2.5 is near enough, while 2.4 two
        // lines further on is too short.
        Expect("+", () => player.Teleport(tile.Transform.Position + Vector3.Right * 2.5f));
        Expect("c", () => host.Click(tile));
        Expect("-", () => interactable.InteractionRange = 2.4f);
        // A range of 0 means no limit, so the pointer enters again although the player still
        // stands 2.5 away.
        Expect("+", () => interactable.InteractionRange = 0);
        Expect("-", () => interactable.IsInteractable = false);
        Expect("+", () => interactable.IsInteractable = true);
        // Group names ignore case: "default" switches the group off here and "Default" switches
        // the same one on again below.
        Expect("-", () => PointerInteractable.Groups.SetEnabled("default", false));
        Expect("", () => host.Click(tile));
        Expect("+", () => PointerInteractable.Groups.SetEnabled("Default", true));
        Expect("-", () => PointerInteractable.Groups.GlobalEnabledState = false);
        Expect("+", () => PointerInteractable.Groups.GlobalEnabledState = true);
        Expect("-", () => interactable.IsEnabled = false);

        // Clears the record first, so each call compares only the events of its own change. The
        // step comes before the comparison because enter and exit are found while a frame runs.
        void Expect(string events, Action change)
        {
            heard = "";
            change();
            host.Step();
            Assert.Equal(events, heard);
        }
    }

    [Fact]
    public void TheInnermostCursorShowsAndNoneOutlivesItsObject()
    {
        var (outerCursor, innerCursor) = (Cursor(), Cursor());
        var inner = Tile(50).With(new HoverCursor { cursorAsset = innerCursor });
        var outer = Show(Tile(200).With(inner, new HoverCursor { cursorAsset = outerCursor }));

        host.Hover(inner);
        Assert.Same(innerCursor.Texture, SystemPointer.Image);
        // The inner tile reaches 25 from the shared centre and the outer one 100, so an offset of
        // 60 on both axes lies on the outer tile alone.
        host.Hover(inner.Transform.Position.XY + new Vector2(60));
        Assert.Same(outerCursor.Texture, SystemPointer.Image);
        outer.DestroyNow();
        Assert.Null(SystemPointer.Image);
    }

    [Fact]
    public void ALockedPointerClicksTheMiddleOfTheScreenUntilEscape()
    {
        var (interactable, clicks) = (new PointerInteractable(), 0);
        interactable.OnPointerClick.AddListener(_ => clicks++);
        Show(Tile(50).With(interactable));
        EventSystem.Current?.SceneObject.Add(new LockedCursorInputModule());

        MouseCursor.Lock();
        MouseCursor.Hide();
        // Outside misses the centred tile, so this click counts only because the locked pointer
        // acts at the middle. Escape then unlocks it, and the same click misses, which leaves one
        // click in total.
        host.Click(Outside);
        host.Press(Key.Escape);
        host.Click(Outside);

        Assert.Equal((1, false), (clicks, MouseCursor.IsLocked));
    }

    [Fact]
    public void ScaleAndBlinkComeAndGoWithEveryHover()
    {
        var blink = new GraphicBlinkHoverEffect();
        var tile = Show(Tile(100).With(new HoverScaleObject(), blink));

        // The second pass shows that the effects start again after they have been undone, and that
        // a longer hover ends at the same scale of 2.
        foreach (var seconds in (float[])[0.7f, 1.4f])
        {
            host.Hover(tile);
            host.Run(seconds);
            Assert.Equal((2, true), (tile.Transform.LocalScale.X, blink.IsBlinking));
            Assert.InRange(tile.Require<Image>().Color.R, 0.1f, 0.9f);

            host.Hover(Outside);
            // Leaving is not instant: the run gives the scale time to return to 1 and the tint to
            // white before both are compared exactly.
            host.Run(1.1f);
            Assert.Equal(
                (1, false, Color.White),
                (tile.Transform.LocalScale.X, blink.IsBlinking, tile.Require<Image>().Color)
            );
        }
    }

    [Fact]
    public void AFlashReachesTheRenderersBelowAnObjectThatHasNone()
    {
        var renderer = new MeshRenderer { SharedMaterial = new Material { color = Color.Green } };
        // The constant curve holds the flash at one strength, so the result does not depend on the
        // time: halfway from green (0, 1, 0) to white gives (0.5, 1, 0.5).
        var flash = new FlashColor { blinkFromStart = true, blinkCurve = Curve.Constant(0.5f) };
        host.Add(new SceneObject("Group").With(flash, new SceneObject("Part").With(renderer)));

        host.Step();
        Assert.Equal(new Color(0.5f, 1, 0.5f), renderer.Material.color);
        flash.Blink(false);
        Assert.Equal(Color.Green, renderer.Material.color);
    }

    private static CursorAsset Cursor() => new() { cursorTexture = new Texture2D(1, 1) };

    private static SceneObject Tile(float size) =>
        new SceneObject("Tile", new LayoutRect().Pin(Anchor.MiddleCenter, new(size))).With(new Image());

    /// <summary>
    /// Steps once after adding, so that the tile is laid out and its components are running before
    /// a test points at it.
    /// </summary>
    private SceneObject Show(SceneObject tile)
    {
        host.Add(new SceneObject("Screen", new LayoutRect()).With(new Canvas(), tile));
        host.Step();
        return tile;
    }
}
