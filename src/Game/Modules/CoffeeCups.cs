using _Zembl.Scripts;
using Core.Extension;
using Core.PlayerSystem;
using Engine.UI.Controls;

namespace Quorvel.Dunmarrow;

/// <summary>The finished drinks on the counter. A cup is out while it is active.</summary>
public sealed class CoffeeCups : Component
{
    [Stored]
    public HandOffModule? handOffModule;

    /// <summary>Each has a <see cref="MaterialFlasher"/>, and rests at the origin of its parent.</summary>
    [Stored]
    public List<SceneObject> cups = [];

    [Stored]
    public required Transform teleportPoint;

    [Stored]
    public required Button cupClicker;

    public bool CupsCanBeClicked => cupClicker.SceneObject.IsActive;

    public void SetActive(bool active)
    {
        cupClicker.SceneObject.IsActive = active;
        foreach (var cup in cups.FindAll(IsOut))
            Flash(cup, active);
    }

    public void Clear() => cups.ForEach(cup => cup.IsActive = false);

    public void SpawnCup()
    {
        if (cups.FindAll(cup => !IsOut(cup)) is not [_, ..] spare)
            return;

        var next = spare.RandomElement();
        next.Transform.LocalPosition = Vector3.Zero;
        Flash(next, CupsCanBeClicked);
        next.IsActive = true;
    }

    public void TeleportCup() =>
        cups.Find(cup => IsOut(cup) && !IsHandedOff(cup))?.Transform.Position = teleportPoint.Position;

    public void DespawnCup() => cups.Find(cup => IsOut(cup) && IsHandedOff(cup))?.IsActive = false;

    public void OnCupsClicked()
    {
        if (!CupsCanBeClicked || !Player.Instance.CanInteract || !cups.Exists(IsOut))
            return;
        // The drill's question takes the pointer only once it shows, and a call-out now would open a second one.
        if (handOffModule is not { WaitingAgents.Count: > 0, IsDrilling: false } module)
            return;

        SetActive(false);
        module.CallFirstGuest();
    }

    protected override void WhenCreated() => cupClicker.Clicked.AddListener(OnCupsClicked);

    protected override void WhenDestroyed() => cupClicker.Clicked.RemoveListener(OnCupsClicked);

    private static bool IsOut(SceneObject cup) => cup.IsActiveInHierarchy;

    private static void Flash(SceneObject cup, bool flashes)
    {
        if (flashes)
            cup.Require<MaterialFlasher>().StartFlashing();
        else
            cup.Require<MaterialFlasher>().StopFlashing();
    }

    // Not compared exactly: a world position is rounded on its way through the cup's parent.
    private bool IsHandedOff(SceneObject cup) => cup.Transform.Position.IsNear(teleportPoint.Position);
}
