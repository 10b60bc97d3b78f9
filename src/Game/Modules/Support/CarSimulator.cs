using _Zembl.Scripts;
using Engine.Rendering;
using Engine.Tweens;

namespace Quorvel.Dunmarrow;

/// <summary>Sends cars past the window, both ways along its own z.</summary>
public sealed class CarSimulator : Component
{
    [Stored]
    public required ItemPool cars;

    [Stored]
    public float backLaneX;

    [Stored]
    public float frontLaneX;

    [Stored]
    public float leftZ;

    [Stored]
    public float rightZ;

    [Stored]
    public float driveTime;

    [Stored]
    public float firstSpawn;

    [Stored]
    public FloatRange spawnRate;

    private float nextSpawnTime;
    private float currentTime;

    public void SpawnCar()
    {
        if (cars.Take() is not { } car)
            return;

        var isBackLane = Chance.Range(0, 2) == 0;
        var (x, from, to) = isBackLane ? (backLaneX, leftZ, rightZ) : (frontLaneX, rightZ, leftZ);
        car.Transform.KillTweens();
        car.Transform.LocalPosition = new Vector3(x, 0, from);
        car.Get<SpriteRenderer>()?.IsMirrored = isBackLane;
        car.IsActive = true;
        car.Transform.TweenLocalPosition(new Vector3(x, 0, to), driveTime)
            .Eased(EaseCurve.Linear)
            .WhenCompleted(() => car.IsActive = false);
    }

    protected override void WhenCreated()
    {
        nextSpawnTime = firstSpawn;
        cars.Items.ForEach(car => car.IsActive = false);
    }

    protected override void EachFrame()
    {
        currentTime += Clock.Delta;
        if (currentTime < nextSpawnTime)
            return;

        (currentTime, nextSpawnTime) = (0, spawnRate.RandomWithin);
        SpawnCar();
    }
}
