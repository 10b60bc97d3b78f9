using Core.Gui;
using Core.Interaction;
using Engine.Physics;

namespace Core.MissionSystem;

/// <summary>
/// A scene object that interact-with objectives name. While one runs, the item is clickable, may
/// show a marker over it and a minimap icon, and may be shown only for the objective's duration.
/// </summary>
public class MissionItem : Component
{
    /// <summary>How far below the item's position the marker is placed before the factory's offset lifts it.</summary>
    public const float MarkerDrop = 1;

    [Stored]
    public string itemName = "";

    [Stored]
    public bool hideOnAwake;

    [Stored]
    public bool hideOnDone;

    [Stored]
    public bool showOutline;

    [Stored]
    public bool showGlow;

    [Stored]
    public bool showArrow;

    [Stored]
    public Vector3 alternateArrowLocation;

    [Stored]
    public string minimapKey = "";

    [Stored]
    public Vector3 missionMarkerOffset;

    private bool colliderAdded;
    private bool triggerAdded;

    // The factory outlives the scene, so markers still shown when the item goes would float on over the next one.
    private int markersShown;

    public string Name => itemName;
    public bool HideOnAwake
    {
        get => hideOnAwake;
        set => hideOnAwake = value;
    }
    public bool HideOnDone
    {
        get => hideOnDone;
        set => hideOnDone = value;
    }
    public bool ShowOutline
    {
        get => showOutline;
        set => showOutline = value;
    }
    public bool ShowGlow
    {
        get => showGlow;
        set => showGlow = value;
    }
    public bool ShowArrow
    {
        get => showArrow;
        set => showArrow = value;
    }
    public Vector3 AlternateArrowLocation
    {
        get => alternateArrowLocation;
        set => alternateArrowLocation = value;
    }
    public Vector3 MissionMarkerOffset => missionMarkerOffset;

    /// <summary>Makes the item clickable and visible, with its marker and icon.</summary>
    public virtual void Activate()
    {
        if (hideOnAwake)
            SceneObject.SetActive(true);
        if (Get<Collider>() is null)
        {
            SceneObject.Add(new BoxCollider());
            colliderAdded = true;
        }
        var reaction = Get<Reaction>();
        if (reaction is null)
        {
            reaction = SceneObject.Add(new Trigger { key = itemName, listenAtStart = true });
            triggerAdded = true;
        }
        reaction.Listen = true;
        if (showArrow)
        {
            var position = alternateArrowLocation.Length() > 0 ? alternateArrowLocation : Transform.Position;
            ObjectiveWorldMarkerFactory.CreateMarker(position - Vector3.Up * MarkerDrop, itemName);
            markersShown++;
        }
        if (minimapKey.Length > 0 && MiniMap.Exists)
            MiniMap.Instance.AddIcon(new MapIcon { Name = minimapKey, WorldPos = Transform.Position });
    }

    /// <summary>Returns the item to how it was before <see cref="Activate"/>.</summary>
    public virtual void Deactivate()
    {
        if (Get<Reaction>() is { Listen: true } reaction)
            reaction.Listen = false;
        if (triggerAdded && Get<Reaction>() is { } added)
            added.Destroy();
        if (colliderAdded && Get<Collider>() is { } collider)
            collider.Destroy();
        (triggerAdded, colliderAdded) = (false, false);
        ObjectiveWorldMarkerFactory.Hide(itemName);
        markersShown = int.Max(markersShown - 1, 0);
        if (minimapKey.Length > 0 && MiniMap.Exists)
            MiniMap.Instance.RemoveIcon(minimapKey);
        if (hideOnDone)
            SceneObject.SetActive(false);
    }

    protected override void WhenStarted()
    {
        MissionManager.Instance.RegisterItem(this);
        if (hideOnAwake)
            SceneObject.SetActive(false);
    }

    protected override void WhenDestroyed()
    {
        for (; markersShown > 0; markersShown--)
            ObjectiveWorldMarkerFactory.Hide(itemName);
        if (MissionManager.Exists)
            MissionManager.Instance.UnregisterItem(this);
    }
}
