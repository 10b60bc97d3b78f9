/*
 * Checks two scene helpers against real scene objects: character setup, which can be repeated on
 * the same model, and the renderer fade, which is awaited to its end before the colours are read.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.Characters;
using Core.AI;
using Engine.Physics;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;

namespace Game.Tests.Microgames;

public sealed class SceneHelperTests
{
    [Fact]
    public void SettingAModelUpTwiceMakesOneCharacter()
    {
        using var host = TestHost.WithFramework();
        var head = new SceneObject("Head");
        var model = new SceneObject("Baker").With(head);

        var character = CharacterSetup.Setup(model);

        // The second call has to find the character made by the first; the single AIAgent below
        // shows that no components were doubled either.
        Assert.Same(character, CharacterSetup.Setup(model));
        Assert.Equal(("Baker", head.Transform), (character.archetypeName, character.Head));
        Assert.Single(model.GetAll<AIAgent>());
        Assert.True(model.Require<CapsuleCollider>().isTrigger);
    }

    [Fact]
    public void AFadeLeavesTheSharedMaterialAlone()
    {
        using var host = TestHost.WithFramework();
        var shared = new Material();
        var mesh = new MeshRenderer { SharedMaterial = shared };
        var fader = new MeshRendererFader();
        host.Add(new SceneObject("Cup").With(mesh, fader));

        host.Await(fader.FadeOut(1));
        host.Step();

        // The renderer's own material has faded to 0 while the shared one, which other renderers
        // may use, keeps its full alpha.
        Assert.Equal((0, 1), (mesh.Material.color.A, shared.color.A));
    }
}
