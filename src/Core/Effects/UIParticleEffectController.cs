using Core.Extension;
using Core.Utilities;
using Engine.Rendering.Particles;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Graphics;

namespace Core.Effects;

/// <summary>
/// Makes small pictures burst out of one point of the screen and fly into another, and plays effects by name. A picture
/// that has landed is kept, hidden, for a later flight of the same template, and so are the tweens of its flight.
/// </summary>
public sealed class UIParticleEffectController : Highlander<UIParticleEffectController>
{
    private const float Stagger = 0.05f;
    private const float FadeSeconds = 0.075f;
    private const float BurstSeconds = 0.3325f;
    private const float BurstRadius = 60;
    private const float FlightStart = 0.35f;
    private const float FlightSeconds = 0.3675f;
    private const int ExplosionCount = 15;
    private const float ExplosionReach = 50;

    /// <summary>An object with a centred layout rectangle and a graphic.</summary>
    [Stored]
    public SceneObject? _particleTemplate;

    [Stored]
    public int _defaultNumParticles = 4;

    [Stored]
    public List<ParticleSystem> predefinedParticles = [];

    [Stored]
    public LayoutRect? _origin;

    [Stored]
    public LayoutRect? _targetDestination;

    private readonly Dictionary<SceneObject, Stack<SceneObject>> landed = [];
    private readonly Dictionary<SceneObject, Flight> flights = [];

    public LayoutRect UiRect => field ??= Require<LayoutRect>();

    public void SpawnFromTo(LayoutRect from, LayoutRect to) => SpawnFromTo(CentreOf(from), CentreOf(to));

    public void SpawnFromTo(Vector2 screenCoordinatesFrom, Vector2 screenCoordinatesTo) =>
        SpawnFromTo(screenCoordinatesFrom, screenCoordinatesTo, _particleTemplate, _defaultNumParticles);

    public void SpawnFromTo(
        LayoutRect from,
        LayoutRect to,
        SceneObject? template,
        int numParticles,
        float time = 0
    ) => SpawnFromTo(CentreOf(from), CentreOf(to), template, numParticles, time);

    /// <summary>The timing is fixed: <paramref name="time"/> does not change it.</summary>
    public void SpawnFromTo(
        Vector2 screenCoordinatesFrom,
        Vector2 screenCoordinatesTo,
        SceneObject? template,
        int numParticles,
        float time = 0
    )
    {
        if (!template.IsAlive())
        {
            PlatformLog.Error("Template is null", this);
            return;
        }
        if (
            !ScreenPointToLocalRectPoint(screenCoordinatesFrom, out var start)
            || !ScreenPointToLocalRectPoint(screenCoordinatesTo, out var end)
        )
            return;
        for (var i = 0; i < numParticles; i++)
        {
            Fly(template, TakeParticle(template), start, end, i * Stagger);
        }
    }

    /// <summary>
    /// Makes copies of the template ahead of its flights, hidden, so that the first flights cost no more than later
    /// ones; with copies enough kept already, nothing is made.
    /// </summary>
    public void Prepare(SceneObject template, int count)
    {
        if (!template.IsAlive())
            return;
        if (!landed.TryGetValue(template, out var idle))
            landed[template] = idle = new Stack<SceneObject>();
        while (idle.Count < count)
        {
            var particle = template.Clone(Transform);
            particle.IsActive = false;
            idle.Push(particle);
        }
    }

    public void SpawnExplosion(SceneObject? template, LayoutRect at, float radius) =>
        SpawnExplosion(template, CentreOf(at), radius);

    public void SpawnExplosion(SceneObject? template, Vector2 at, float radius)
    {
        for (var i = 0; i < ExplosionCount; i++)
            SpawnFromTo(at, at + new Vector2(Offset(), Offset()), template, numParticles: 1);

        float Offset() => MathF.Min(ExplosionReach, Chance.Range(0, radius)) * (Chance.Value > 0.5f ? -1 : 1);
    }

    public void SpawnPredefined(string name) =>
        predefinedParticles.FindAll(system => system.ObjectName == name).ForEach(system => system.Play());

    public void Test()
    {
        if (_origin is not null && _targetDestination is not null)
            SpawnFromTo(_origin, _targetDestination);
    }

    public bool ScreenPointToLocalRectPoint(Vector2 screenPoint, out Vector2 rectPoint) =>
        UiRect.TryScreenToLocal(screenPoint, out rectPoint);

    private static Vector2 CentreOf(LayoutRect rect) => rect.GetScreenRect().Center;

    private SceneObject TakeParticle(SceneObject template)
    {
        if (landed.TryGetValue(template, out var idle))
        {
            while (idle.TryPop(out var particle))
            {
                if (particle.IsAlive())
                {
                    particle.Transform.MakeLastSibling();
                    return particle;
                }
                flights.Remove(particle);
            }
        }
        return template.Clone(Transform);
    }

    private void Land(SceneObject template, SceneObject particle)
    {
        if (!particle.IsAlive())
            return;
        if (IsDestroyed || !template.IsAlive())
        {
            flights.Remove(particle);
            particle.Destroy();
            return;
        }
        particle.IsActive = false;
        if (!landed.TryGetValue(template, out var idle))
            landed[template] = idle = new Stack<SceneObject>();
        idle.Push(particle);
    }

    private void Fly(SceneObject template, SceneObject particle, Vector2 start, Vector2 end, float delay)
    {
        var (rect, graphic) = (particle.Require<LayoutRect>(), particle.Require<Graphic>());
        var (sin, cos) = MathF.SinCos(Chance.Value * MathF.Tau);
        particle.IsActive = true;
        graphic.Color = graphic.Color.WithAlpha(0);
        rect.AnchoredPosition = start;
        var burst = start + new Vector2(cos, sin) * BurstRadius;

        if (flights.TryGetValue(particle, out var kept) && kept.IsUsable)
        {
            kept.Replay(burst, end, delay);
            return;
        }
        flights[particle] = new Flight(
            graphic.TweenAlpha(1, FadeSeconds).Delayed(delay).KeptAtEnd(),
            rect.TweenAnchoredPosition(burst, BurstSeconds)
                .Eased(EaseCurve.OutQuad)
                .Delayed(delay)
                .KeptAtEnd(),
            rect.TweenAnchoredPosition(end, FlightSeconds)
                .Eased(EaseCurve.InQuad)
                .Delayed(delay + FlightStart)
                .KeptAtEnd()
                .WhenCompleted(() => Land(template, particle))
        );
    }

    /// <summary>The tweens of one picture's flight, played again from where it is put for its next flight.</summary>
    private sealed class Flight(
        ValueTween<float> fadeIn,
        ValueTween<Vector2> burst,
        ValueTween<Vector2> flight
    )
    {
        public bool IsUsable => fadeIn.IsActive && burst.IsActive && flight.IsActive;

        public void Replay(Vector2 burstEnd, Vector2 end, float delay)
        {
            fadeIn.Delayed(delay).Replay();
            burst.ChangeEnd(burstEnd).Delayed(delay).Replay();
            flight.ChangeEnd(end).Delayed(delay + FlightStart).Replay();
        }
    }
}
