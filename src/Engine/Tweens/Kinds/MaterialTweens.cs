using Engine.Rendering.Materials;

namespace Engine.Tweens.Kinds;

/// <summary>Ready-made tweens of a material, which is their target.</summary>
public static class MaterialTweens
{
    extension(Material material)
    {
        public ValueTween<Color> TweenColor(Color end, float duration) =>
            Tween.To(() => material.color, value => material.color = value, end, duration).For(material);

        /// <summary>Tweens a named colour, such as the emission.</summary>
        public ValueTween<Color> TweenColor(string property, Color end, float duration) =>
            Tween
                .To(
                    () => material.GetColor(property),
                    value => material.SetColor(property, value),
                    end,
                    duration
                )
                .For(material);

        /// <summary>Leaves the other channels alone, so it mixes with whatever sets them.</summary>
        public ValueTween<float> TweenAlpha(float end, float duration) =>
            Tween
                .To(
                    () => material.color.A,
                    value => material.color = material.color.WithAlpha(value),
                    end,
                    duration
                )
                .For(material);
    }
}
