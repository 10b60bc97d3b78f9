namespace Engine.Tweens;

/// <summary>The settings of a tween. Each returns the tween, so that they read as one chain.</summary>
public static class TweenSettings
{
    extension<TTween>(TTween tween)
        where TTween : Tween
    {
        /// <summary>Sets the easing; <see cref="EaseCurves.Evaluate"/> explains amplitude and period.</summary>
        public TTween Eased(EaseCurve curve, float amplitude = EaseCurves.DefaultAmplitude, float period = 0)
        {
            tween.Ease = new Ease(curve, amplitude, period);
            return tween;
        }

        public TTween Eased(EaseFunction function)
        {
            tween.Ease = tween.Ease with { Function = function };
            return tween;
        }

        /// <summary>Eases along an authored curve over 0 to 1.</summary>
        public TTween Eased(Curve curve) =>
            tween.Eased((time, duration, _, _) => curve.Evaluate(time / duration));

        public TTween Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        /// <summary>Sets the total number of runs: 0 and 1 play once, <see cref="Tween.Endless"/> for ever.</summary>
        public TTween Looped(int runs, LoopKind kind = LoopKind.Restart)
        {
            tween.Runs = runs < 0 ? Tween.Endless : Math.Max(1, runs);
            tween.LoopKind = kind;
            return tween;
        }

        /// <summary>Makes it ignore the time scale.</summary>
        public TTween Unscaled(bool isUnscaled = true)
        {
            tween.IsUnscaled = isUnscaled;
            return tween;
        }

        /// <summary>Names its <see cref="Tween.Target"/>.</summary>
        public TTween For(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Turns auto-kill off: it stays usable after its end, until it is killed or loses its target.</summary>
        public TTween KeptAtEnd()
        {
            tween.IsKeptAtEnd = true;
            return tween;
        }

        public TTween Paused()
        {
            tween.Pause();
            return tween;
        }

        public TTween WhenStarted(Action? handler)
        {
            tween.Started += handler;
            return tween;
        }

        public TTween WhenUpdated(Action? handler)
        {
            tween.Updated += handler;
            return tween;
        }

        public TTween WhenStepCompleted(Action? handler)
        {
            tween.StepCompleted += handler;
            return tween;
        }

        public TTween WhenCompleted(Action? handler)
        {
            tween.Completed += handler;
            return tween;
        }

        public TTween WhenKilled(Action? handler)
        {
            tween.Killed += handler;
            return tween;
        }
    }
}
