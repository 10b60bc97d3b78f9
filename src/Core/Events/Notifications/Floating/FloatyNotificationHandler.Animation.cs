using Core.Animation;
using Engine.Tweens;
using Engine.UI;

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
        public void ApplyTo(SceneObject target, bool invert, Action? whenFaded = null)
        {
            fade.ApplyTo(target, whenFaded ?? target.Destroy);
            if (applyMovement)
                movement.ApplyTo(target.Transform, invert);
            if (applyRotation)
                rotation.ApplyTo(target.Transform);
            if (applyScalePunch)
                scalePunch.ApplyTo(target.Transform);
        }

        public sealed class FadeTweenSettings
        {
            [Stored]
            public TweenPreset tweenSettings = new();

            public void ApplyTo(SceneObject target, Action whenFaded)
            {
                var group =
                    target.Get<CanvasGroup>()
                    ?? target.Add(new CanvasGroup { BlocksHits = false, IgnoresParentGroups = true });
                tweenSettings
                    .ApplyTo(group.TweenAlpha(0, tweenSettings.CalculateDuration(1)))
                    .WhenKilled(whenFaded);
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

            public void ApplyTo(Transform target, bool invert)
            {
                var offset = new Vector3(
                    Chance.Range(-horizontalRange, horizontalRange),
                    invert ? -verticalRange : verticalRange,
                    0
                );
                tweenSettings.ApplyTo(
                    target
                        .TweenLocalPosition(offset, tweenSettings.CalculateDuration(offset.Length()))
                        .Relative()
                        .Additive()
                );
            }
        }

        public sealed class RotationTweenSettings
        {
            [Stored]
            public float rotationRange = 30;

            [Stored]
            public TweenPreset tweenSettings = new();

            public void ApplyTo(Transform target)
            {
                var angle = Chance.Range(-rotationRange, rotationRange);
                tweenSettings.ApplyTo(
                    target.TweenLocalRotation(
                        Quaternion.FromEuler(0, 0, angle),
                        tweenSettings.CalculateDuration(MathF.Abs(angle))
                    )
                );
            }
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

            public void ApplyTo(Transform target) =>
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
