using Core.Interaction;
using Core.PlayerSystem;
using Core.PropertyBindingSystem;
using Engine.UI.Events;

namespace _Zembl.Scripts.Microgames;

/// <summary>A clickable task in the shop: a guest, an empty shelf, a mess, a pin.</summary>
public abstract class Microgame : ObservableBehaviour
{
    private IMicrogameCollection? microgameCollection;

    public NavigationStyle NavigationStyle { get; set; }

    public MicrogameState GameState { get; set; }

    public bool IsActive => GameState is MicrogameState.Spawned or MicrogameState.Running;

    public abstract Vector3 Position { get; }

    /// <summary>What stands for the microgame in the shop, which need not be the object that holds it.</summary>
    public new virtual SceneObject SceneObject => base.SceneObject;

    public virtual bool IsReadyToSpawn => GameState == MicrogameState.ReadyToSpawn;

    public virtual bool IsInteractable => GameState == MicrogameState.Spawned;

    public virtual PointerInteractable? PointerInteractable =>
        field ??= GetInChildren<PointerInteractable>(includeInactive: true);

    public float DistanceToPlayer => Vector3.Distance(Position, Player.Instance.Transform.Position);

    public bool IsWithinReach => DistanceToPlayer <= microgameCollection?.InteractionRange;

    public abstract void Initialize();

    public abstract void Run();

    public abstract void End();

    public void Spawn(IMicrogameCollection collection)
    {
        OnSpawn(collection);
        microgameCollection = collection;
        NavigationStyle = collection.NavigationStyle;

        // A click from afar must get through, because it sets the player walking.
        PointerInteractable?.InteractionRange = float.MaxValue;
        GameState = MicrogameState.Spawned;
    }

    protected abstract void OnSpawn(IMicrogameCollection collection);

    protected virtual void OnClicked()
    {
        if (!IsInteractable || !Player.Instance.CanInteract)
            return;

        if (IsWithinReach)
            Run();
        else
            Approach();
    }

    /// <summary>Begins the task as a click on it would, while the player stands within its reach.</summary>
    public virtual void UseWithinReach()
    {
        if (IsInteractable && Player.Instance.CanInteract && IsWithinReach)
            Run();
    }

    protected void Approach()
    {
        if (NavigationStyle != NavigationStyle.Excluded)
            Player.Instance.WalkToObject(SceneObject);
    }

    protected void ListenForClicks(bool listens)
    {
        PointerInteractable?.OnPointerClick.RemoveListener(Click);
        if (listens)
            PointerInteractable?.OnPointerClick.AddListener(Click);
    }

    /// <summary>Takes the state of a microgame that is done with.</summary>
    protected void Retire(MicrogameCollection? collection) =>
        GameState = collection is { CanRespawn: true }
            ? MicrogameState.WaitForRespawn
            : MicrogameState.Finished;

    private void Click(PointerData? pointer) => OnClicked();
}
