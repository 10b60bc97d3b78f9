using System.Threading.Tasks;
using Engine.Animation;
using Engine.Animation.Bodies;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;
using Game.Art.People.Faces;
using Game.Art.People.Modelling;
using Game.Art.People.Motion;

namespace Game.Art.People;

/// <summary>
/// Builds a person: one skinned mesh, with a coarser copy of it for the distance, its bones, an animator and a living
/// gaze.
/// </summary>
public static class Figure
{
    /// <summary>
    /// The first child, at the middle of the face. It does not follow the head bone, so a camera that
    /// aims at it holds still through a nod.
    /// </summary>
    public const string HeadAnchor = "HeadAnchor";

    /// <summary>The share of their sides that the shapes of a figure keep in the mesh that it is drawn with from afar.</summary>
    private const float FarDetail = 0.5f;

    /// <summary>
    /// The height on screen, in pixels, below which a figure is drawn with its far mesh. Its head is then about 50
    /// pixels tall, too small for the fewer sides to show, and far from what a close-up shows.
    /// </summary>
    private const float FarHeight = 300;

    /// <summary>Returns a detached object, named after the archetype, that stands on its origin facing +z.</summary>
    public static SceneObject Build(Persona persona)
    {
        var skeleton = new Skeleton(persona);
        // Modelled on a worker while this thread models the whole figure and bakes its clips, which take longer, so
        // that the far mesh costs a load next to nothing. The modelling code only reads the persona and skeleton.
        var far = Task.Factory.StartNew(
            () => Model(persona, skeleton, FarDetail),
            TaskCreationOptions.LongRunning
        );
        var figure = new SceneObject(persona.Archetype);
        figure.AddChild(new SceneObject(HeadAnchor)).Transform.LocalPosition =
            Skeleton.HeadCenter * skeleton.Scale;

        var body = figure.AddChild(new SceneObject("Body"));
        var skin = body.Add(
            new SkinnedMeshRenderer
            {
                mesh = Model(persona, skeleton, detail: 1),
                farHeight = FarHeight,
                SharedMaterial = new Material { Name = "Person" },
            }
        );
        skin.Bind(AddBones(body, skeleton));
        body.Transform.LocalScale = new Vector3(skeleton.Scale);

        var controller = FigureController.For(persona, skeleton);
        skin.farMesh = far.GetAwaiter().GetResult();
        return figure.With(
            new Animator { controller = controller },
            new EyeAndHeadLook { face = skin },
            new BlobShadow { radius = 0.4f + 0.08f * persona.Girth }
        );
    }

    private static Mesh Model(Persona persona, Skeleton skeleton, float detail)
    {
        var model = new ModelBuilder { Detail = detail };
        new HeadModel(model, persona).Add();
        new ClothesModel(model, persona, skeleton).Add();
        new LimbModel(model, persona, skeleton).Add();
        return model.Build(detail < 1 ? $"{persona.Archetype} (far)" : persona.Archetype);
    }

    private static Transform[] AddBones(SceneObject body, Skeleton skeleton)
    {
        var names = Enum.GetValues<HumanBone>();
        var bones = new Transform[names.Length];
        foreach (var name in names)
        {
            var parent = Skeleton.ParentOf(name) is { } above ? bones[(int)above].SceneObject : body;
            bones[(int)name] = parent.AddChild(new SceneObject(name.ToString())).Transform;
            bones[(int)name].Position = skeleton.PositionOf(name);
        }
        return bones;
    }
}
