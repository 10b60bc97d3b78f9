/*
 * Takes a car from the pool at intervals, puts it at one end of a lane and records a drive for it.
 * Each frame places the cars by the time since their start, and hides a car and drops its drive at
 * the far end. Cars move before a new one is spawned, so a new car shows at its start first.
 */
using _Zembl.Scripts;
using Engine.Rendering.Renderers;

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

    // Not tweens: the traffic goes on behind a resting menu, which allocates nothing.
    private readonly List<Drive> drives = new(capacity: 4);
    private float nextSpawnTime;
    private float currentTime;

    public void SpawnCar()
    {
        if (cars.Take() is not { } car)
            return;

        // The pool may hand out a car that is still driving. Its old drive must go, or two drives
        // would set its position and the older would hide it early.
        for (var i = drives.Count - 1; i >= 0; i--)
        {
            if (drives[i].Car == car)
                drives.RemoveAt(i);
        }

        var isBackLane = Chance.Range(0, 2) == 0;
        // The back lane runs from left to right and the front lane from right to left.
        var (x, from, to) = isBackLane ? (backLaneX, leftZ, rightZ) : (frontLaneX, rightZ, leftZ);
        car.Transform.LocalPosition = new Vector3(x, 0, from);
        if (car.Get<SpriteRenderer>() is { } picture)
        {
            if (car.Get<Livery>() is { } livery)
                livery.Face(picture, right: isBackLane);
            else
                picture.IsMirrored = isBackLane;
        }
        car.IsActive = true;
        drives.Add(new Drive(car, new Vector3(x, 0, from), new Vector3(x, 0, to), Clock.Time));
    }

    protected override void WhenCreated()
    {
        nextSpawnTime = firstSpawn;
        cars.Items.ForEach(car => car.IsActive = false);
    }

    protected override void EachFrame()
    {
        MoveCars();
        currentTime += Clock.Delta;
        if (currentTime < nextSpawnTime)
            return;

        (currentTime, nextSpawnTime) = (0, spawnRate.RandomWithin);
        SpawnCar();
    }

    private void MoveCars()
    {
        // Backwards, because removing an entry shifts only those after it, which have already been
        // moved.
        for (var i = drives.Count - 1; i >= 0; i--)
        {
            var (car, from, to, startTime) = drives[i];
            // With a drive time of 8, a car that started 2 seconds ago is at 0.25 of its way. A
            // time of zero or less counts as arrived, which avoids dividing by zero.
            var share = driveTime > 0 ? Scalar.Clamp01((Clock.Time - startTime) / driveTime) : 1;
            car.Transform.LocalPosition = Vector3.Lerp(from, to, share);
            if (share < 1)
                continue;
            car.IsActive = false;
            drives.RemoveAt(i);
        }
    }

    private readonly record struct Drive(SceneObject Car, Vector3 From, Vector3 To, float StartTime);
}
