using System.Linq;
using Core.Interaction;
using Core.MissionSystem;
using Engine.Physics;
using Game.Art.Pictures;
using Game.Art.Props;
using Game.Missions;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;
using static Game.Scenes.Shop.Building;

namespace Game.Scenes.Shop;

/// <summary>
/// What a trainee's first day is played with: the rota board in the middle of the floor that hands out the missions,
/// the first-aid kit and the fire-exit sign, and the mission items on the shop's aprons, cups and table.
/// </summary>
internal sealed class FirstDayProps
{
    /// <summary>
    /// Straight ahead of a trainee who has just come in, on a floor that is free of guests while it stands, and far
    /// enough in that the hint at the foot of a small window leaves its face in view.
    /// </summary>
    private static readonly Vector3 BoardPlace = new(1.35f, 0, -0.15f);

    public FirstDayProps(SceneObject shop)
    {
        var board = Decor
            .SandwichBoard(Signs.Chalkboard("First day?", "start here", Doodles.Cup))
            .At(BoardPlace.X, 0, BoardPlace.Z, yaw: -7)
            .HidingTheFloor()
            // It stands only in free roam, out of the way of the guests of a shift.
            .Hidden();
        RotaBoard = board.Add(new Trigger { key = FirstDay.RotaBoard });
        board.Add(new PointerInteractable());

        Root = new SceneObject("First day").With(
            board,
            FirstAidKit(),
            FireExitSign(),
            new SceneObject(Core.Gui.MiniMap.ShopSizeName)
                .With(
                    new BoxCollider
                    {
                        isTrigger = true,
                        size = new Vector3(Right - Left, Ceiling, Back - Front),
                    }
                )
                .At((Left + Right) / 2, Ceiling / 2, (Front + Back) / 2),
            ShiftLeadSpot.SceneObject
        );
        // The collider only measures the shop for the map; rays must pass through it.
        Root.Transform.Find(Core.Gui.MiniMap.ShopSizeName)!.SceneObject.Require<BoxCollider>().IsEnabled =
            false;

        // Its pin beside the rail and below the lamp over it; the table's over its top, not in it.
        var aprons = Mark(
            shop,
            "Furnishings/Staff corner/Aprons",
            FirstDay.Apron,
            new(1.1f, 0.9f, 0.12f),
            -0.45f,
            pin: new Vector3(0.25f, -0.4f, -0.8f)
        );
        // The apron that the trainee clicks leaves its peg, and is back on it when the task is set again.
        var putOn = aprons.Require<Trigger>();
        (putOn.hideWhenDone, putOn.onlyHideSubmeshes, putOn.hideOnlyTheClickedMesh) = (true, true, true);
        putOn.meshes =
        [
            .. new[] { Decor.TakenApron, Decor.OtherApron }.Select(n =>
                aprons.Transform.Find(n)!.SceneObject
            ),
        ];
        Mark(shop, "Furnishings/Behind the counter/Paper cups", FirstDay.Cups, new(0.45f, 0.3f, 0.2f), 0.15f);
        Mark(
            shop,
            "Furnishings/By the windows/Round table",
            FirstDay.Table,
            null,
            0,
            pin: Vector3.Up * 0.85f
        );
    }

    public SceneObject Root { get; }

    /// <summary>Clicked, it starts the next mission of the first day.</summary>
    public Trigger RotaBoard { get; }

    /// <summary>Where Grace waits in free roam: in the staff corner, facing the room.</summary>
    public Transform ShiftLeadSpot { get; } =
        new SceneObject("Shift lead's spot").At(-4.1f, 0, 0.9f, yaw: 110).Transform;

    private static SceneObject FirstAidKit() =>
        Loose(
                "First-aid kit",
                m =>
                {
                    m.Block(0.34f, 0.26f, 0.1f, 0.01f).Paint(Teal);
                    m.Block(0.05f, 0.16f, 0.02f).Move(0, 0.05f, -0.055f).Paint(Cream);
                    m.Block(0.16f, 0.05f, 0.02f).Move(0, 0.105f, -0.055f).Paint(Cream);
                    m.Block(0.12f, 0.025f, 0.03f).Move(0, 0.26f, 0).Paint(Iron);
                }
            )
            .At(Left + 0.06f, 1.35f, 3.65f, OnLeft)
            .HidingTheFloor()
            .With(
                new BoxCollider
                {
                    isTrigger = true,
                    size = new Vector3(0.4f, 0.34f, 0.16f),
                    center = Vector3.Up * 0.13f,
                },
                new PointerInteractable(),
                new Trigger { key = FirstDay.FirstAidKit },
                new MissionItem { itemName = FirstDay.FirstAidKit, showArrow = true }
            );

    private static SceneObject FireExitSign() =>
        Decor
            .Framed(Signs.Plate("Fire exit", Teal, Cream), 0.62f, Cream)
            .At(-4.25f, 2.22f, Back - 0.03f)
            .HidingTheFloor()
            .With(
                // The sign and the door below it, which a trainee who looks for the way out clicks as readily.
                new BoxCollider
                {
                    isTrigger = true,
                    size = new Vector3(1.0f, 2.5f, 0.2f),
                    center = new Vector3(0, -1.0f, -0.02f),
                },
                new PointerInteractable(),
                new Trigger { key = FirstDay.FireExit },
                // Over the door itself and under its sign, all the way up its bob, so that the sign stays readable.
                new MissionItem
                {
                    itemName = FirstDay.FireExit,
                    showArrow = true,
                    alternateArrowLocation = new Vector3(-4.25f, 1.15f, Back - 0.15f),
                }
            );

    /// <summary>Makes a part of the shop a mission item, clickable through a box round it when it has no body.</summary>
    /// <param name="pin">Where the pin's foot stands from the thing, in the shop's axes, when not over its origin.</param>
    private static SceneObject Mark(
        SceneObject shop,
        string path,
        string name,
        Vector3? box,
        float middle,
        Vector3? pin = null
    )
    {
        var holder =
            shop.Transform.Find(path)?.SceneObject
            ?? throw new InvalidOperationException($"The shop has no {path}.");
        if (box is { } size)
            holder.With(
                new BoxCollider
                {
                    isTrigger = true,
                    size = size,
                    center = Vector3.Up * middle,
                }
            );
        holder.With(
            new PointerInteractable(),
            // Always active, so that a task that counts several clicks hears each of them.
            new Trigger { key = name, alwaysActive = true },
            new MissionItem
            {
                itemName = name,
                showArrow = true,
                alternateArrowLocation = pin is { } offset
                    ? holder.Transform.Position + offset
                    : Vector3.Zero,
            }
        );
        holder.HidingTheFloor();
        return holder;
    }
}
