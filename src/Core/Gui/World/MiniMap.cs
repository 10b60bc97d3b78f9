/*
 * Holds the named icons, moves those that track a transform, and switches the large map on and off
 * with Tab. OnStart measures the ShopSize object into shopSize, and WorldCoordsToMinimapCoords
 * scales from that rectangle to mapSize, so its results mean something only after OnStart has
 * found the object. The claim on Tab listens only while the component is enabled.
 */
using Core.Data.Model;
using Core.Utilities;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Physics;

namespace Core.Gui;

/// <summary>The shop's map icons, and the way from world to map coordinates. It draws nothing itself.</summary>
public partial class MiniMap : Highlander<MiniMap>
{
    /// <summary>The object whose collider spans the shop.</summary>
    public const string ShopSizeName = "ShopSize";

    [Stored]
    public bool supportsLargeMap;

    [Stored]
    public bool flipYPos;

    [Stored]
    public Texture? defaultIcon;

    [Stored]
    public Texture? altenativeMapIcon;

    [Stored]
    public Texture? minimapGreyShopper;

    [Stored]
    public Texture? minimapYellowDark;

    [Stored]
    public Texture? minimapYellowShopper;

    [Stored]
    public Texture? minimapGreenDark;

    [Stored]
    public Texture? minimapGreenShopper;

    [Stored]
    public Texture? minimapRedDark;

    [Stored]
    public Texture? minimapRedShopper;

    [Stored]
    public Rect mapSize;

    private Rect shopSize;

    public Texture? AltenativeMapIcon
    {
        get => altenativeMapIcon;
        set => altenativeMapIcon = value;
    }

    public Rect MapSize
    {
        get => mapSize;
        set => mapSize = value;
    }

    public List<MapIcon> Icons { get; } = [];

    public bool DisplayingLargeMap { get; private set; }

    public virtual bool DrawMap { get; set; }

    public virtual void AddIcon(MapIcon icon)
    {
        // The icon already there stays and the new one is dropped. Null compares equal to null, so
        // only one icon without a name can be held.
        if (Icons.Exists(other => other.Name == icon.Name))
        {
            PlatformLog.Warning($"Key {icon.Name} allready exists in Minimap icons!", this);
            return;
        }
        icon.StartTime = Clock.SceneTime;
        Icons.Add(icon);
    }

    public virtual void RemoveIcon(string itemName) => Icons.RemoveAll(icon => icon.Name == itemName);

    public virtual void LoadedNewScene(Texture? newMap) { }

    protected virtual Vector3 WorldCoordsToMinimapCoords(Vector3 worldPos)
    {
        // With a shop of 20 by 10 whose minimum is (-10, -5), a map of 200 by 100 and flipYPos
        // off, a world point at X 5 and Z 0 becomes (150, 50) here and (250, 0, 0) in the result.
        // Y falls as Z grows, because onMap.Y is subtracted.
        var onMap = (worldPos.XZ - shopSize.Min) * mapSize.Size / shopSize.Size;
        return new Vector3(
            onMap.X + mapSize.Width / 2,
            (flipYPos ? mapSize.Y : 0) - onMap.Y + mapSize.Height / 2,
            0
        );
    }

    protected override void OnStart()
    {
        if (Stage.Find(ShopSizeName) is not { } shop)
        {
            PlatformLog.Error(
                "There must be an object called ShopSize that is a bounding box of the minimap, placed under the shop itself.",
                this
            );
            return;
        }
        // The collider gives only the size. The rectangle is laid around the object's own
        // position, so the collider has to be centred on it.
        var size = shop.Require<Collider>().Bounds.Size.XZ;
        shopSize = new Rect(shop.Transform.Position.XZ - size / 2, size);
    }

    // With the world: a screen that goes round its controls with Tab has the key first.
    private KeyClaim Claim =>
        field ??= new(
            static () => KeyPlaces.World,
            keystroke => supportsLargeMap && keystroke.Key == Key.Tab
        );

    protected override void WhenEnabled() => Claim.Listen();

    protected override void WhenDisabled() => Claim.StopListening();

    protected override void EachFrame()
    {
        // The claim's filter reads supportsLargeMap at the time of the keystroke, so the setting
        // can change while the component is enabled.
        if (Claim.WentDown(Key.Tab))
            DisplayingLargeMap = !DisplayingLargeMap;
        foreach (var icon in Icons)
        {
            // An icon whose transform has been destroyed keeps the last position it was given.
            if (icon.TrackTransform is { IsDestroyed: false } tracked)
                icon.WorldPos = tracked.Position;
        }
    }
}
