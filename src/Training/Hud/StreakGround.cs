using Engine.Imaging;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Graphics;

namespace Training.Hud;

/// <summary>The ground behind a row of streak icons, which every kind of streak row dims and flashes alike.</summary>
public static class StreakGround
{
    /// <summary>The ground's colour while no bonus is being paid.</summary>
    public static readonly Color Resting = Color.White.WithAlpha(170 / 255f);

    /// <summary>Shows the ground, blows it up to three times its size and lets it settle back, whitening.</summary>
    public static void Flash(Image ground)
    {
        ground.SceneObject.SetActive(true);
        ground
            .Transform.TweenScale(3, 0.05f)
            .WhenCompleted(() =>
            {
                ground.TweenColor(Color.White, 0.4f).Eased(EaseCurve.InOutExpo);
                ground.Transform.TweenScale(1, 0.4f).Eased(EaseCurve.InOutExpo);
            });
    }
}
