namespace Engine.Tweens.Kinds;

/// <summary>Ready-made tweens of a transform, which is their target. Angles are Euler degrees.</summary>
public static class TransformTweens
{
    private const int DefaultVibrato = 10;
    private const float DefaultRandomness = 90;

    /// <summary>Kills the tweens whose target is this object.</summary>
    public static void KillTweens(this EngineObject target, bool complete = false) =>
        Tween.KillAllOf(target, complete);

    extension(Transform transform)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 end, float duration) =>
            Tween
                .To(() => transform.Position, value => transform.Position = value, end, duration)
                .For(transform);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float duration) =>
            Tween
                .To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, duration)
                .For(transform);

        public ValueTween<Vector3> TweenScale(Vector3 end, float duration) =>
            Tween
                .To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration)
                .For(transform);

        public ValueTween<Vector3> TweenScale(float end, float duration) =>
            transform.TweenScale(new Vector3(end), duration);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenRotation(Quaternion end, float duration) =>
            Tween
                .To(() => transform.Rotation, value => transform.Rotation = value, end, duration)
                .For(transform);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion end, float duration) =>
            Tween
                .To(() => transform.LocalRotation, value => transform.LocalRotation = value, end, duration)
                .For(transform);

        /// <summary>Tweens the three angles as numbers, so it can run past 360 degrees.</summary>
        public ValueTween<Vector3> TweenEuler(Vector3 end, float duration) =>
            Tween.To(() => transform.Euler, value => transform.Euler = value, end, duration).For(transform);

        /// <summary>Tweens the three angles as numbers, so it can run past 360 degrees.</summary>
        public ValueTween<Vector3> TweenLocalEuler(Vector3 end, float duration) =>
            Tween
                .To(() => transform.LocalEuler, value => transform.LocalEuler = value, end, duration)
                .For(transform);

        /// <summary>Turns about the vertical axis to face a point, as seen from where it stands at the start.</summary>
        public ValueTween<Quaternion> TweenFacing(Vector3 point, float duration)
        {
            var tween = transform.TweenRotation(transform.Rotation, duration);
            return tween.WhenStarted(() =>
            {
                var direction = (point - transform.Position) with { Y = 0 };
                tween.ChangeEnd(
                    direction.IsNear(Vector3.Zero) ? transform.Rotation : Quaternion.Looking(direction)
                );
            });
        }

        /// <summary>Swings the scale out by the punch and back to where it was.</summary>
        /// <param name="punch">The height of the first swing.</param>
        /// <param name="duration">The seconds it takes.</param>
        /// <param name="vibrato">Swings per second; there is always at least one.</param>
        /// <param name="elasticity">How far it swings to the other side, from 0 (not at all) to 1.</param>
        public Tween PunchScale(
            Vector3 punch,
            float duration,
            int vibrato = DefaultVibrato,
            float elasticity = 1
        ) => Wobble.Punch(ScaleOf(transform), punch, duration, vibrato, elasticity);

        public Tween PunchPosition(
            Vector3 punch,
            float duration,
            int vibrato = DefaultVibrato,
            float elasticity = 1
        ) => Wobble.Punch(PositionOf(transform), punch, duration, vibrato, elasticity);

        public Tween PunchRotation(
            Vector3 punch,
            float duration,
            int vibrato = DefaultVibrato,
            float elasticity = 1
        ) => Wobble.Punch(RotationOf(transform), punch, duration, vibrato, elasticity);

        /// <summary>Jerks the local position about and ends where it was.</summary>
        /// <param name="strength">The reach on each axis.</param>
        /// <param name="duration">The seconds it takes.</param>
        /// <param name="vibrato">Jerks per second; there is always at least one.</param>
        /// <param name="randomness">How many degrees a jerk may stray from going straight back.</param>
        /// <param name="fadeOut">Whether each jerk is weaker than the last.</param>
        public Tween ShakePosition(
            Vector3 strength,
            float duration,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fadeOut = true
        ) => Wobble.Shake(PositionOf(transform), duration, strength, vibrato, randomness, fadeOut);

        public Tween ShakeRotation(
            Vector3 strength,
            float duration,
            int vibrato = DefaultVibrato,
            float randomness = DefaultRandomness,
            bool fadeOut = true
        ) => Wobble.Shake(RotationOf(transform), duration, strength, vibrato, randomness, fadeOut);
    }

    private static Wobble.Channel ScaleOf(Transform transform) =>
        new(
            transform,
            nameof(Transform.LocalScale),
            () => transform.LocalScale,
            value => transform.LocalScale = value
        );

    private static Wobble.Channel PositionOf(Transform transform) =>
        new(
            transform,
            nameof(Transform.LocalPosition),
            () => transform.LocalPosition,
            value => transform.LocalPosition = value
        );

    private static Wobble.Channel RotationOf(Transform transform) =>
        new(
            transform,
            nameof(Transform.LocalEuler),
            () => transform.LocalEuler,
            value => transform.LocalEuler = value
        );
}
