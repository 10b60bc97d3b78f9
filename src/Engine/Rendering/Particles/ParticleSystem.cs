using System.Runtime.InteropServices;
using Engine.Imaging;
using Engine.Rendering.Drawing;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Particles;

/// <summary>
/// Emits and moves small pictures in its object's local space. They face the camera in the world, unless a
/// <see cref="ParticleGraphic"/> beside the system draws them in the UI; its units are then the canvas's.
/// </summary>
public sealed class ParticleSystem : Component, ISheetSource
{
    [Stored]
    public bool playsWhenEnabled;

    [Stored]
    public bool loops;

    /// <summary>The seconds for which one run emits.</summary>
    [Stored]
    public float duration = 1;

    /// <summary>Particles at the start of each run.</summary>
    [Stored]
    public int burst;

    /// <summary>Particles a second throughout a run.</summary>
    [Stored]
    public float rate;

    [Stored]
    public int maxParticles = 500;

    [Stored]
    public bool usesUnscaledTime;

    [Stored]
    public EmitterShape shape = EmitterShape.Sphere;

    [Stored]
    public float shapeRadius = 0.5f;

    [Stored]
    public Vector3 shapeScale = Vector3.One;

    [Stored]
    public Spread lifetime = 1;

    /// <summary>Away from the middle of the shape.</summary>
    [Stored]
    public Spread speed;

    /// <summary>Added to every particle's first velocity.</summary>
    [Stored]
    public Vector3 velocity;

    [Stored]
    public Vector3 gravity;

    /// <summary>How quickly particles lose their speed: at 1, about two thirds of it in a second.</summary>
    [Stored]
    public float drag;

    [Stored]
    public Spread size = 0.1f;

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    [Stored]
    public Spread spin;

    /// <summary>Each particle takes one of these.</summary>
    [Stored]
    public Color[] colors = [Color.White];

    [Stored]
    public ColorGradient colorOverLife = ColorGradient.Between(Color.White, Color.White.WithAlpha(0));

    [Stored]
    public Curve sizeOverLife = Curve.Constant(1);

    /// <summary>A soft dot when there is none.</summary>
    [Stored]
    public Sprite? sprite;

    private readonly List<Particle> particles = [];
    private float runTime;
    private float owed;

    public bool IsEmitting { get; private set; }

    public int ParticleCount => particles.Count;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    internal Texture Texture => sprite?.Texture ?? SoftDot.Texture;

    internal Rect Uv => sprite?.Uv ?? SoftDot.Uv;

    Bounds ISheetSource.Reach
    {
        get
        {
            Extent extent = new(Vector3.Zero, Vector3.Zero);
            foreach (ref readonly Particle particle in Particles)
                extent = extent.With(particle.Position);
            return extent.Bounds.Expand(size.Max).Transformed(Transform.LocalToWorld);
        }
    }

    /// <summary>Starts a run, unless one is under way.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.Start());

    /// <summary>Ends the emission; the particles live on.</summary>
    public void Stop(bool withChildren = true) =>
        ForEach(withChildren, static system => system.IsEmitting = false);

    public void Clear(bool withChildren = true) =>
        ForEach(withChildren, static system => system.particles.Clear());

    /// <summary>Whether it still emits or has particles.</summary>
    public bool IsRunning(bool withChildren = true) =>
        IsEmitting || particles.Count > 0 || (withChildren && AnyRunsBelow(Transform));

    internal Color ColorOf(in Particle particle) =>
        particle.Color * colorOverLife.Evaluate(particle.Age / particle.Lifetime);

    /// <summary>A particle's whole lower edge as it is turned and sized now; the left edge is square to it.</summary>
    internal Vector2 EdgeOf(in Particle particle)
    {
        (float sin, float cos) = MathF.SinCos(particle.Angle * Scalar.DegreesToRadians);
        return new Vector2(cos, sin)
            * particle.Size
            * sizeOverLife.Evaluate(particle.Age / particle.Lifetime);
    }

    void ISheetSource.AddTo(SheetBuffer sheets)
    {
        sheets.Use(Texture, isAdditive: false);
        float scale = Transform.WorldScale.X;
        foreach (ref readonly Particle particle in Particles)
        {
            Vector2 edge = EdgeOf(particle) * scale;
            sheets.AddQuad(
                Transform.PointToWorld(particle.Position),
                sheets.ViewRight * edge.X + sheets.ViewUp * edge.Y,
                sheets.ViewUp * edge.X - sheets.ViewRight * edge.Y,
                Uv,
                ColorOf(particle)
            );
        }
    }

    protected override void WhenEnabled()
    {
        if (Get<ParticleGraphic>() is null)
            WorldContents.Add(this);
        if (playsWhenEnabled)
            Start();
    }

    protected override void WhenDisabled()
    {
        WorldContents.Remove(this);
        IsEmitting = false;
        particles.Clear();
    }

    protected override void EachFrame()
    {
        float step = usesUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        Move(step);
        if (!IsEmitting)
            return;

        owed += rate * (loops ? step : MathF.Min(step, duration - runTime));
        runTime += step;
        if (runTime >= duration && loops)
            (runTime, owed) = (0, owed + burst);
        IsEmitting = runTime < duration || loops;
        for (; owed >= 1; owed--)
            Emit();
    }

    private static bool AnyRunsBelow(Transform parent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            Transform child = parent.Children[i];
            if (
                child.Get<ParticleSystem>() is { IsActiveAndEnabled: true } system
                    ? system.IsRunning()
                    : AnyRunsBelow(child)
            )
                return true;
        }
        return false;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> act)
    {
        act(this);
        if (!withChildren)
            return;
        foreach (ParticleSystem system in GetAllInChildren<ParticleSystem>())
        {
            if (system != this)
                act(system);
        }
    }

    // The burst waits for the frame, so that a caller can still set the shape and the place after playing.
    private void Start()
    {
        if (!IsEmitting)
            (IsEmitting, runTime, owed) = (true, 0, burst);
    }

    private void Move(float step)
    {
        Span<Particle> all = CollectionsMarshal.AsSpan(particles);
        float keptSpeed = MathF.Exp(-drag * step);
        int kept = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += step;
            particle.Velocity = (particle.Velocity + gravity * step) * keptSpeed;
            particle.Position += particle.Velocity * step;
            particle.Angle += particle.Spin * step;
            if (particle.Age < particle.Lifetime)
                all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(particles, kept);
    }

    private void Emit()
    {
        if (particles.Count >= maxParticles)
            return;
        Vector3 place = Emitter.PointOn(shape, shapeRadius, shapeScale);
        Vector3 outwards = place == Vector3.Zero ? Chance.Direction : place.Normalized;
        float angle = spin == default ? 0 : Chance.Range(0f, 360f);
        Color color = colors.Length > 0 ? colors[Chance.Range(0, colors.Length)] : Color.White;
        particles.Add(
            new Particle(
                place,
                outwards * speed.Draw() + velocity,
                size.Draw(),
                angle,
                spin.Draw(),
                color,
                lifetime.Draw()
            )
        );
    }
}
