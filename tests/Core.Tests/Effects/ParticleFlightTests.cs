/*
 * Sends copies of a picture across the screen twice and checks that the second flight reuses the
 * pictures and tweens of the first. The controller makes the copies from a template and leaves
 * them in place, switched off, once they have landed.
 */
using Core.Effects;
using Core.Extension;
using Core.Tests.Gui;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Graphics;

namespace Core.Tests.Effects;

public sealed class ParticleFlightTests : GuiTest
{
    [Fact]
    public void PicturesFlyAgainOnTheirOwnTweensAndLandWhereTheyAreSent()
    {
        var effects = Put(new UIParticleEffectController());
        var star = Node("Star", new Image());
        effects.SceneObject.AddChild(star);
        // The template is switched off and stays among the controller's children, so the count
        // below is the template plus three copies.
        star.SetActive(false);
        var from = new Vector2(Display.Width / 2f, Display.Height / 2f);

        foreach (var to in new[] { from + new Vector2(200, 0), from - new Vector2(0, 150) })
        {
            effects.SpawnFromTo(from, to, star, numParticles: 3);
            Host.Run(1.5f);
            // Landed pictures are inactive and must be included on purpose. A count of 4 after the
            // second flight too shows that no new copies were made.
            var landed = effects.SceneObject.GetAllInChildren<Image>(includeInactive: true);
            Assert.Equal(4, landed.Count);
            Assert.All(
                landed.FindAll(image => image.SceneObject != star),
                image =>
                {
                    Assert.False(image.SceneObject.IsActive);
                    Assert.Equal(1, image.Color.A, 0.01);
                    AssertNear(to, image.Rect.GetScreenRect().Center, 1);
                }
            );
            // Three pictures with three tweens each, kept at their ends for the next flight.
            Assert.Equal(9, Tween.LiveCount);
        }
    }
}
