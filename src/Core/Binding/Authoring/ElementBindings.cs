using Core.Animation;
using Engine.Imaging;
using Engine.Tweens;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using static Core.PropertyBindingSystem.TypedChangeEventHandler;

namespace Core.PropertyBindingSystem;

/// <summary>
/// The everyday bindings of a screen. Each drives the first fitting component on or below the object, throws if
/// there is none, and returns the object. Given a tween preset, a binding animates its changes.
/// </summary>
public static class ElementBindings
{
    extension(SceneObject element)
    {
        /// <summary>Shows the value as text; in a format, "{0}" stands for it.</summary>
        public SceneObject BindText(ObservableBehaviour model, string property, string? format = null) =>
            element.ShowText(model, property, format, animator: null);

        /// <summary>Shows a number that counts to each new value.</summary>
        public SceneObject BindCount(
            ObservableBehaviour model,
            string property,
            string? format = null,
            TweenPreset? pace = null
        )
        {
            pace ??= new TweenPreset { easing = EaseCurve.OutQuad };
            return element.ShowText(
                model,
                property,
                format,
                element.AddAnimator<NumericPropertyValueAnimator>(pace)
            );
        }

        /// <summary>Keeps the object active while the value is true, not 0, not empty or not null.</summary>
        public SceneObject BindActive(ObservableBehaviour model, string property, bool invert = false)
        {
            // The binder reads the first value only once its object is active.
            element.IsActive = true;
            return element.Bind<bool>(
                model,
                property,
                element.SetActive,
                mapper => mapper.booleanChangeEventHandler.InvertValue = invert
            );
        }

        /// <summary>Keeps the object active while the value is one of these, such as members of an enumeration.</summary>
        public SceneObject BindActiveWhen<T>(ObservableBehaviour model, string property, params T[] values)
        {
            element.IsActive = true;
            return element.Bind<T>(
                model,
                property,
                value => element.IsActive = Array.IndexOf(values, value) >= 0
            );
        }

        public SceneObject BindInteractable(ObservableBehaviour model, string property, bool invert = false)
        {
            var control = element.Driven<Selectable>();
            return element.Bind<bool>(
                model,
                property,
                value => control.IsInteractable = value,
                mapper => mapper.booleanChangeEventHandler.InvertValue = invert
            );
        }

        public SceneObject BindColor(ObservableBehaviour model, string property, TweenPreset? fade = null) =>
            element.ShowColor(model, property, fade, pair: null);

        /// <summary>Shows a bool as one of two colours.</summary>
        public SceneObject BindColor(
            ObservableBehaviour model,
            string property,
            Color whenTrue,
            Color whenFalse,
            TweenPreset? fade = null
        ) => element.ShowColor(model, property, fade, (whenTrue, whenFalse));

        /// <summary>Shows a sprite, or a bool as one of two sprites.</summary>
        public SceneObject BindSprite(
            ObservableBehaviour model,
            string property,
            Sprite? whenTrue = null,
            Sprite? whenFalse = null
        )
        {
            var image = element.Driven<Image>();
            return element.Bind<Sprite?>(
                model,
                property,
                sprite => image.Sprite = sprite,
                mapper =>
                {
                    mapper.spriteChangeEventHandler.TrueSprite = whenTrue;
                    mapper.spriteChangeEventHandler.FalseSprite = whenFalse;
                }
            );
        }

        public SceneObject BindTexture(ObservableBehaviour model, string property)
        {
            var image = element.Driven<RawImage>();
            return element.Bind<Texture?>(model, property, texture => image.Texture = texture);
        }

        /// <summary>Shows a number from 0 to 1 as an image's fill amount.</summary>
        public SceneObject BindFill(ObservableBehaviour model, string property, TweenPreset? pace = null)
        {
            var image = element.Driven<Image>();
            return element.ShowNumber(model, property, amount => image.FillAmount = amount, pace);
        }

        /// <summary>Shows a number or a bool as the alpha of the object's own canvas group, which is added if missing.</summary>
        public SceneObject BindAlpha(ObservableBehaviour model, string property, TweenPreset? fade = null)
        {
            var group = element.GetOrAdd<CanvasGroup>();
            return element.ShowNumber(model, property, alpha => group.Alpha = alpha, fade);
        }

        /// <summary>Ties an input field to a text, a toggle to a bool or a dropdown to an int.</summary>
        public SceneObject BindBothWays(ObservableBehaviour model, string property) =>
            element.Driven<Selectable>() switch
            {
                InputField input => element.BindBothWays(
                    model,
                    property,
                    input.SetWithoutNotifying,
                    input.TextChanged
                ),
                Toggle toggle => element.BindBothWays(
                    model,
                    property,
                    toggle.SetWithoutNotifying,
                    toggle.ValueChanged
                ),
                Dropdown dropdown => element.BindBothWays(
                    model,
                    property,
                    dropdown.SetWithoutNotifying,
                    dropdown.ValueChanged
                ),
                var other => throw new InvalidOperationException($"{other} has no value to bind both ways."),
            };

        private SceneObject ShowText(
            ObservableBehaviour model,
            string property,
            string? format,
            ValueAnimator? animator
        )
        {
            var label = element.Driven<TextGraphic>();
            return element.Bind<string>(
                model,
                property,
                text => label.Content = text,
                mapper =>
                {
                    var handler = mapper.stringChangeEventHandler;
                    (handler.FormatString, handler.valueEventPlugin, handler.valueModification) = (
                        format,
                        animator,
                        ModeWith(animator)
                    );
                }
            );
        }

        private SceneObject ShowNumber(
            ObservableBehaviour model,
            string property,
            Action<float> show,
            TweenPreset? pace
        )
        {
            var animator = element.AddAnimator<NumericPropertyValueAnimator>(pace);
            return element.Bind(
                model,
                property,
                show,
                mapper =>
                {
                    var handler = mapper.singleChangeEventHandler;
                    (handler.valueEventPlugin, handler.valueModification) = (animator, ModeWith(animator));
                }
            );
        }

        private SceneObject ShowColor(
            ObservableBehaviour model,
            string property,
            TweenPreset? fade,
            (Color WhenTrue, Color WhenFalse)? pair
        )
        {
            var graphic = element.Driven<Graphic>();
            var animator = element.AddAnimator<ColorValueAnimator>(fade);
            return element.Bind<Color>(
                model,
                property,
                color => graphic.Color = color,
                mapper =>
                {
                    var handler = mapper.colorChangeEventHandler;
                    (handler.valueEventPlugin, handler.valueModification) = (animator, ModeWith(animator));
                    handler.useDefaultColors = pair is null;
                    if (pair is { } colors)
                        (handler.TrueColor, handler.FalseColor) = colors;
                }
            );
        }

        private TAnimator? AddAnimator<TAnimator>(TweenPreset? preset)
            where TAnimator : ValueAnimator, new() =>
            preset is null ? null : element.Add(new TAnimator { settings = preset });

        private T Driven<T>()
            where T : Component =>
            element.GetInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{element.Path} has no {typeof(T).Name} to bind.");
    }

    private static ValueTransformationMode ModeWith(ValueAnimator? animator) =>
        animator is null ? ValueTransformationMode.On : ValueTransformationMode.OnWithPlugin;
}
