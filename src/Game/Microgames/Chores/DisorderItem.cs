/*
 * Takes one spot through its round: Initialize leaves it hidden and ready, OnSpawn borrows a mess
 * from the collection's pool and shows it, and a click leads to Run, which scores and calls End.
 * End gives the mess back and hides the spot, so item is held only between OnSpawn and End.
 */
using Core.Events;
using Core.PlayerSystem;

namespace _Zembl.Scripts.Microgames.Disorder;

/// <summary>A spot that shows a mess from the pool until it is clicked.</summary>
public sealed class DisorderItem : Microgame
{
    /// <summary>The holder that shows the mess.</summary>
    [Stored]
    public required Transform model;

    private SceneObject? item;
    private DisorderCollection? disorderCollection;

    public override Vector3 Position => Transform.Position;

    public override void Initialize()
    {
        GameState = MicrogameState.ReadyToSpawn;
        Show(false);
    }

    public override void Run()
    {
        if (!Player.Instance.CanInteract)
            return;
        GameState = MicrogameState.Running;
        disorderCollection?.PublishScore(EventLocation.World(Position), progressStreak: true);
        End();
    }

    public override void End()
    {
        Retire(disorderCollection);
        if (item is not null)
        {
            item.IsActive = false;
            disorderCollection?.DisorderPool?.Add(item);
            // Forgotten once it is returned, so a second End cannot put the same mess into the
            // pool twice.
            item = null;
        }
        Show(false);
    }

    protected override void WhenStarted() => ListenForClicks(true);

    protected override void OnSpawn(IMicrogameCollection collection)
    {
        disorderCollection = (DisorderCollection)collection;
        item = disorderCollection.DisorderPool?.Take();
        // Without a pool, or when it yields nothing, the spot still becomes clickable, just with
        // no mess from it.
        if (item is not null)
        {
            item.Transform.SetParent(model);
            item.Transform.LocalPosition = Vector3.Zero;
            item.IsActive = true;
        }
        Show(true);
    }

    private void Show(bool isShown)
    {
        model.SceneObject.IsActive = isShown;
        PointerInteractable?.IsInteractable = isShown;
    }
}
