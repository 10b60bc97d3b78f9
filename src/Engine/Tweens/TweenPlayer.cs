using System.Linq;

namespace Engine.Tweens;

/// <summary>Advances every tween once a frame, oldest first, so that the later of two writes last.</summary>
internal static class TweenPlayer
{
    private static readonly List<Tween> Tweens = [];

    static TweenPlayer() => ProcessState.OnReset(Tweens.Clear);

    public static int LiveCount => Tweens.Count(IsLive);

    public static void Add(Tween tween) => Tweens.Add(tween);

    public static void KillAllOf(object target, bool complete)
    {
        foreach (var tween in Tweens.FindAll(tween => IsLive(tween) && ReferenceEquals(tween.Target, target)))
            tween.Kill(complete);
    }

    public static void Advance()
    {
        // Counted first: a tween that a callback creates plays from the next pass.
        for (int i = 0, count = Tweens.Count; i < count; i++)
            Advance(Tweens[i]);
        Tweens.RemoveAll(static tween => !IsLive(tween));
    }

    private static bool IsLive(Tween tween) => tween.IsActive && !tween.IsNested;

    private static void Advance(Tween tween)
    {
        if (!IsLive(tween))
            return;

        try
        {
            if (tween.HasLostTarget)
                tween.Discard();
            else if (tween.IsPlaying)
                tween.Advance(tween.IsUnscaled ? Clock.UnscaledDelta : Clock.Delta);
        }
        catch (Exception thrown)
        {
            // A getter or setter that threw once would throw in every frame.
            PlatformLog.Exception(thrown);
            tween.Kill();
        }
    }
}
