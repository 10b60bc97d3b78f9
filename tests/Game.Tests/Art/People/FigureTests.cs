/*
 * Builds the people of the cast and checks them as they move: their face shapes, skinned meshes,
 * steps, gaze and the choice between near and far mesh. Add puts a built figure into the host and
 * returns its animator, through which tests set triggers and speeds; host.Run or host.Step then
 * moves time on before bones, weights or vertices are read. Goals feeds fixed aims into the pose
 * for one of the tests.
 */
using System.Linq;
using Engine.Animation;
using Engine.Animation.Bodies;
using Engine.Rendering;
using Engine.Rendering.Drawing;
using Engine.Rendering.Meshes;
using Engine.Rendering.Renderers;
using Game.Art.People;
using Game.Art.People.Faces;
using Game.Art.People.Motion;

namespace Game.Tests.Art.People;

public sealed class FigureTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// Gives one test case per persona. The archetype must be unique within the cast, since the
    /// test finds its persona again with Single, which throws on a duplicate.
    /// </summary>
    public static TheoryData<string> Archetypes => [.. Cast.All.Select(persona => persona.Archetype)];

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Archetypes))]
    public void A_figure_has_every_shape_of_every_expression_and_a_sound_mesh_through_every_gesture(
        string archetype
    )
    {
        var animator = Add(Cast.All.Single(persona => persona.Archetype == archetype));
        var skin = animator.GetAllInChildren<SkinnedMeshRenderer>().Single();
        var shapes = FaceExpression
            .All.SelectMany(expression => expression.Shapes)
            .Select(part => part.Shape)
            .Append("Blink_Left")
            .Append("Blink_Right");
        // A shape that the mesh lacks shows as a negative index; the shape's name is passed along
        // so that a failure tells which one.
        Assert.All(shapes, shape => Assert.True(skin.BlendShapeIndex(shape) >= 0, shape));
        // The far mesh takes the same weights by the same indices, and follows the same bones.
        var (full, far) = (skin.mesh!, skin.farMesh!);
        Assert.Equal(Names(full), Names(far));
        // The far mesh must be clearly lighter but not bare: for 12000 indices it may have from
        // 3000 to 8000.
        Assert.InRange(far.Indices.Length, full.Indices.Length / 4, full.Indices.Length * 2 / 3);
        Assert.Equal(far.Vertices.Length, far.Skin.Length);
        Assert.Equal(Bones(full), Bones(far));

        foreach (var gesture in Enum.GetNames<Gesture>())
        {
            animator.Parameters.SetTrigger(gesture);
            host.Run(0.1f);
            // Read shortly after the trigger, while the gesture is still the state being blended
            // to. The longer run below carries the pose on into the gesture.
            Assert.Equal(gesture, animator.NextState?.Name);
            host.Run(0.7f);
            // Adding the normal to the position lets one check cover both, as a NaN in either
            // carries into the sum. The length keeps vertices from flying off.
            Assert.DoesNotContain(
                skin.Pose().ToArray(),
                vertex => !(vertex.Position + vertex.Normal).IsNumber || vertex.Position.Length() > 2.3f
            );
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(0.6f)]
    public void A_foot_that_is_flat_on_the_ground_does_not_slide(float speed)
    {
        var animator = Add(Cast.Desmond);
        var foot = Bone(animator, HumanBone.LeftFoot);
        animator.Parameters.SetFloat(FigureController.Speed, speed);
        host.Run(1);

        List<float> slides = [];
        for (var frame = 0; frame < 120; frame++)
        {
            var before = foot.Position;
            host.Step();
            // The foot counts as planted when it is level and low. Its shift over the ground is
            // turned into a speed: 0.001 in a frame of 0.02 seconds would be 0.05.
            if (MathF.Abs(foot.Forward.Y) < 0.01f && foot.Position.Y < 0.09f)
                slides.Add(Vector3.Distance(before.Flat, foot.Position.Flat) / TestHost.FrameSeconds);
        }

        // A figure that stood still would not slide either, so it must have got somewhere. The
        // count then makes sure that the foot was planted often enough to average, and lifted in
        // between.
        Assert.True(animator.Transform.Position.Z > 1.5f);
        Assert.InRange(slides.Count, 15, 80);
        Assert.InRange(slides.Average(), 0, 0.08f);
    }

    [Fact]
    public void Goals_turn_the_head_and_pin_a_hand_without_adding_up_over_frames()
    {
        var animator = Add(Cast.Mei);
        // The figure's own gaze is switched off, so that the head turns by the goals alone.
        animator.Require<EyeAndHeadLook>().IsEnabled = false;
        animator.Transform.Euler = new Vector3(0, 90, 0);
        var hand = new Vector3(0.25f, 1.1f, -0.2f);
        animator.SceneObject.Add(new Goals(hand));
        host.Run(2);

        // The figure faces 90 degrees and the goal lies at 135 as seen from it. Half the weight
        // takes half of the 45 between them, so 112.5; a turn that added up over frames would go
        // past that.
        Assert.Equal(90 + 45 * 0.5f, Bone(animator, HumanBone.Head).Euler.Y, 3f);
        Assert.InRange(Vector3.Distance(hand, Bone(animator, HumanBone.RightHand).Position), 0, 0.002f);
    }

    [Fact]
    public void A_clone_watches_the_player_and_blinks_on_top_of_other_weights_without_allocating()
    {
        var camera = host.Add(new SceneObject("Camera") { Tag = Camera.MainTag }.With(new Camera()));
        camera.Transform.Position = new Vector3(2, 1.5f, 3);
        var clone = Add(Cast.Finn).SceneObject.Clone();
        var skin = clone.GetAllInChildren<SkinnedMeshRenderer>().Single();
        var lid = skin.BlendShapeIndex(FaceShapes.BlinkLeft);
        skin.SetBlendShapeWeight(lid, 5);
        clone.Require<EyeAndHeadLook>().LookAtPlayer();

        // The lid rests at 5, so a weight above 100 can come about only if the blink is added to
        // it and does not replace it.
        host.RunUntil(() => skin.GetBlendShapeWeight(lid) > 100);
        host.Run(1);

        Assert.Equal(5, skin.GetBlendShapeWeight(lid), 0.01f);
        var eye = Bone(clone.Require<Animator>(), HumanBone.LeftEye);
        Assert.InRange(Vector3.Angle(eye.Forward, camera.Transform.Position - eye.Position), 0, 4);
        // Measured after the runs above, so what is set up on first use is not counted.
        Assert.Equal(0, Allocations.During(() => host.Run(5)));
    }

    [Fact]
    public void A_figure_is_drawn_coarser_far_off_and_whole_across_the_counter_or_in_a_close_up()
    {
        var figure = Add(Cast.Amara);
        var skin = figure.GetAllInChildren<SkinnedMeshRenderer>().Single();
        var head = figure.Transform.Find(Figure.HeadAnchor)!;
        var camera = host.Add(new SceneObject("Camera") { Tag = Camera.MainTag }.With(new Camera()));
        var list = new WorldDrawList();

        // At 1280x720, as a dialog's close-up stands a metre from the face.
        (float Distance, bool IsFar)[] views = [(9, true), (2.5f, false), (1, false), (9, true), (3, false)];
        foreach (var (distance, isFar) in views)
        {
            // The direction is normalized first, so the camera stands at exactly the given
            // distance from the head.
            camera.Transform.Position = head.Position + new Vector3(0.3f, 0.1f, 1).Normalized * distance;
            camera.Transform.LookAt(head.Position);
            list.Build();
            Assert.Same(isFar ? skin.farMesh : skin.mesh, list.Solids.ToArray().Single().Mesh);
        }
    }

    private static IEnumerable<string> Names(Mesh mesh) =>
        mesh.BlendShapes.ToArray().Select(shape => shape.Name);

    /// <summary>
    /// Lists the bone indices in use, without repeats and in order, so meshes with different vertex
    /// counts can be compared.
    /// </summary>
    private static IEnumerable<int> Bones(Mesh mesh) =>
        mesh.Skin.ToArray().SelectMany(weights => new[] { weights.First, weights.Second }).Distinct().Order();

    private Animator Add(Persona persona) => host.Add(Figure.Build(persona)).Require<Animator>();

    /// <summary>
    /// IsType fails the test when the bone is missing, so callers get a transform they can use at
    /// once.
    /// </summary>
    private static Transform Bone(Animator animator, HumanBone bone) =>
        Assert.IsType<Transform>(animator.GetBone(bone));

    private sealed class Goals(Vector3 hand) : Component, IPoseGoalSetter
    {
        public void SetGoals(PoseGoals goals)
        {
            // The same absolute values are set on each call, so whatever adds up over frames comes
            // from the pose code.
            goals.LookAtPosition = new Vector3(10, 1.4f, -10);
            goals.LookAtWeights = new LookAtWeights(0.5f, Body: 0.2f);
            (goals.RightHand.Position, goals.RightHand.PositionWeight) = (hand, 1);
        }
    }
}
