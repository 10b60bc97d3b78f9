using Core.Animation;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;

namespace Core.Events.Notifications;

public sealed partial class FloatyNotificationHandler
{
    /// <summary>How a floating text drifts, turns, swells and fades. It lives until its fade ends.</summary>
    public sealed class FloatingTextAnimationSettings
    {
        [Stored]
        public FadeTweenSettings fade = new();

        [Stored]
        public bool applyMovement = true;

        [Stored]
        public MovementTweenSettings movement = new();

        [Stored]
        public bool applyRotation = true;

        [Stored]
        public RotationTweenSettings rotation = new();

        [Stored]
        public bool applyScalePunch = true;

        [Stored]
        public PunchTweenSettings scalePunch = new();

        /// <summary>Animates the text; it is destroyed when its fade ends, unless <paramref name="whenFaded"/> is given.</summary>
        public void ApplyTo(SceneObject target, bool invert, Action? whenFaded = null) =>
            Start(target, invert, whenFaded ?? target.Destroy, isKept: false);

        /// <summary>
        /// Animates a copy that shows one text after another: its tweens stay, paused at their end, once the fade is
        /// over, and <see cref="FloatingTextAnimation.Replay"/> plays them again for the copy's next text.
        /// </summary>
        /// <param name="drift">The share of the drift that the text goes, where there is no room for all of it.</param>
        public FloatingTextAnimation Animate(
            SceneObject target,
            bool invert,
            Action whenFaded,
            float drift = 1
        ) => Start(target, invert, whenFaded, isKept: true, drift);

        private FloatingTextAnimation Start(
            SceneObject target,
            bool invert,
            Action whenFaded,
            bool isKept,
            float drift = 1
        )
        {
            var transform = target.Transform;
            return new FloatingTextAnimation(
                this,
                Kept(fade.ApplyTo(target, whenFaded, isKept), isKept),
                applyMovement ? Kept(movement.ApplyTo(transform, invert, drift), isKept) : null,
                applyRotation ? Kept(rotation.ApplyTo(transform), isKept) : null,
                applyScalePunch ? Kept(scalePunch.ApplyTo(transform), isKept) : null
            );
        }

        private static TTween Kept<TTween>(TTween tween, bool isKept)
            where TTween : Tween => isKept ? tween.KeptAtEnd() : tween;

        public sealed class FadeTweenSettings
        {
            [Stored]
            public TweenPreset tweenSettings = new();

            /// <summary>A kept fade reports its end when it completes, as it is not killed then.</summary>
            internal ValueTween<float> ApplyTo(SceneObject target, Action whenFaded, bool isKept)
            {
                var group =
                    target.Get<CanvasGroup>()
                    ?? target.Add(new CanvasGroup { BlocksHits = false, IgnoresParentGroups = true });
                var tween = tweenSettings
                    .ApplyTo(group.TweenAlpha(0, tweenSettings.CalculateDuration(1)))
                    .WhenKilled(whenFaded);
                return isKept ? tween.WhenCompleted(whenFaded) : tween;
            }
        }

        public sealed class MovementTweenSettings
        {
            [Stored]
            public float verticalRange = 200;

            [Stored]
            public int horizontalRange = 50;

            [Stored]
            public TweenPreset tweenSettings = new();

            internal ValueTween<Vector3> ApplyTo(Transform target, bool invert, float share = 1)
            {
                var offset = Offset(invert, share);
                return tweenSettings.ApplyTo(
                    target
                        .TweenLocalPosition(offset, tweenSettings.CalculateDuration(offset.Length()))
                        .Relative()
                        .Additive()
                );
            }

            /// <summary>The seconds that a drift of this share of the whole takes.</summary>
            internal float Seconds(float share) => tweenSettings.CalculateDuration(verticalRange * share);

            /// <summary>How far along its drift a text is at this fraction of the drift's time.</summary>
            internal float Progress(float fraction) =>
                tweenSettings.easing.Evaluate(fraction, tweenSettings.amplitude, tweenSettings.period);

            /// <summary>Aims a drift that has been played at a new offset, from wherever the text then stands.</summary>
            internal ValueTween<Vector3> AimAnew(ValueTween<Vector3> tween, bool invert, float share = 1)
            {
                var offset = Offset(invert, share);
                return tween.ChangeEnd(offset, tweenSettings.CalculateDuration(offset.Length())).Relative();
            }

            private Vector3 Offset(bool invert, float share) =>
                new(
                    Chance.Range(-horizontalRange, horizontalRange) * share,
                    (invert ? -verticalRange : verticalRange) * share,
                    0
                );
        }

        public sealed class RotationTweenSettings
        {
            [Stored]
            public float rotationRange = 30;

            [Stored]
            public TweenPreset tweenSettings = new();

            internal ValueTween<Quaternion> ApplyTo(Transform target)
            {
                var angle = Angle();
                return tweenSettings.ApplyTo(
                    target.TweenLocalRotation(
                        Quaternion.FromEuler(0, 0, angle),
                        tweenSettings.CalculateDuration(MathF.Abs(angle))
                    )
                );
            }

            /// <summary>Aims a turn that has been played at a new angle.</summary>
            internal ValueTween<Quaternion> AimAnew(ValueTween<Quaternion> tween)
            {
                var angle = Angle();
                return tween.ChangeEnd(
                    Quaternion.FromEuler(0, 0, angle),
                    tweenSettings.CalculateDuration(MathF.Abs(angle))
                );
            }

            private float Angle() => Chance.Range(-rotationRange, rotationRange);
        }

        public sealed class PunchTweenSettings
        {
            [Stored]
            public float punchFactor = 0.5f;

            [Stored]
            public int punchVibrato = 2;

            [Stored]
            public float punchElasticity = 1.5f;

            [Stored]
            public TweenPreset tweenSettings = new();

            internal Tween ApplyTo(Transform target) =>
                tweenSettings.ApplyTo(
                    target.PunchScale(
                        new Vector3(punchFactor),
                        tweenSettings.CalculateDuration(punchFactor),
                        punchVibrato,
                        punchElasticity
                    )
                );
        }
    }
}
