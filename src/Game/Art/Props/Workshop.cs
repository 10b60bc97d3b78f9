using Engine.Imaging;
using Engine.Rendering.Materials;
using Engine.Rendering.Meshes;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;

namespace Game.Art.Props;

/// <summary>
/// The shorthand in which props are modelled. A prop stands on its origin and shows its front to -z; its pieces
/// are matt paint unless they are given another finish.
/// </summary>
internal static class Workshop
{
    private const int MetalSlot = 1;
    private const int GlowSlot = 2;
    private const int PictureSlot = 3;
    private const int GlassSlot = 4;

    private static readonly Material Matt = new() { Name = "Matt" };
    private static readonly Material Polished = new() { Name = "Polished", gloss = 0.8f };
    private static readonly Material Luminous = new()
    {
        Name = "Luminous",
        shading = Shading.Unlit,
        color = new Color(1.25f, 1.2f, 1.1f),
    };
    private static readonly Material Hazy = new()
    {
        Name = "Hazy",
        shading = Shading.Unlit,
        color = new Color(0.9f, 0.9f, 0.88f),
        emission = new Color(0.2f, 0.2f, 0.18f),
    };
    private static readonly Material Clear = new()
    {
        Name = "Clear",
        shading = Shading.Unlit,
        isTransparent = true,
    };

    /// <summary>A prop that never moves, and so has its light baked.</summary>
    /// <param name="picture">The texture of its <see cref="Pictured"/> pieces.</param>
    /// <param name="lightDetail">Lightmap texels a metre.</param>
    public static SceneObject Fixed(
        string name,
        Action<ModelBuilder> model,
        Texture? picture = null,
        float lightDetail = 18
    )
    {
        MeshRenderer renderer = Render(name, model, picture);
        (renderer.isStatic, renderer.lightDetail) = (true, lightDetail);
        return new SceneObject(name).With(renderer);
    }

    /// <summary>A fixed prop far out in the daylight: unlit, and paled so that it stays behind the people indoors.</summary>
    public static SceneObject Distant(string name, Action<ModelBuilder> model)
    {
        SceneObject prop = Fixed(name, model);
        prop.Require<MeshRenderer>().SharedMaterial = Hazy;
        return prop;
    }

    /// <summary>A prop that the game may move, hide or recolour.</summary>
    public static SceneObject Loose(string name, Action<ModelBuilder> model) =>
        new SceneObject(name).With(Render(name, model, null));

    /// <summary>A picture that shines by itself, about the origin.</summary>
    public static SceneObject Screen(Texture picture, float width)
    {
        SceneObject screen = Fixed("Screen", m => m.Quad(width, width * picture.Height / picture.Width));
        screen.Require<MeshRenderer>().SharedMaterial = new Material
        {
            Name = "Screen",
            shading = Shading.Unlit,
            color = new Color(1.08f, 1.08f, 1.08f),
            texture = picture,
        };
        return screen;
    }

    extension(ModelBuilder m)
    {
        /// <summary>A box that stands on the origin.</summary>
        public MeshPiece Block(float width, float height, float depth, float bevel = 0) =>
            m.Box(new Vector3(width, height, depth), bevel).Move(0, height / 2, 0);

        /// <summary>A soft box that stands on the origin.</summary>
        public MeshPiece Cushion(float width, float height, float depth, float radius) =>
            m.RoundedBox(new Vector3(width, height, depth), radius).Move(0, height / 2, 0);

        /// <summary>An upright rectangle in the plane z = 0, between two corners.</summary>
        public MeshPiece Panel(float left, float bottom, float right, float top) =>
            m.Quad(right - left, top - bottom).Move((left + right) / 2, (bottom + top) / 2, 0);

        /// <summary>A rectangle on the ground, between two corners.</summary>
        public MeshPiece Ground(float left, float near, float right, float far) =>
            m.Panel(left, near, right, far).Turn(90, 0, 0);

        /// <summary>Something made on a lathe, from (radius, height) points.</summary>
        public MeshPiece Turned(int sides, params (float Radius, float Height)[] profile) =>
            m.Lathe(Contour.Of(profile), sides);

        /// <summary>A rod bent through points.</summary>
        public MeshPiece Rod(float radius, params (float X, float Y, float Z)[] points) =>
            m.Tube(
                Array.ConvertAll(points, point => new Vector3(point.X, point.Y, point.Z)),
                radius,
                radius < 0.009f ? 4 : 6
            );

        /// <summary>Four bars round an upright opening in the plane z = 0.</summary>
        public MeshPiece Frame(float left, float bottom, float right, float top, float bar, float depth) =>
            m.Group(() =>
            {
                foreach (float x in (float[])[left, right])
                    m.Block(bar, top - bottom - bar, depth).Move(x, bottom + bar / 2, 0);
                foreach (float y in (float[])[bottom, top])
                    m.Block(right - left + bar, bar, depth).Move((left + right) / 2, y - bar / 2, 0);
            });

        /// <summary>Copies side by side along x, about the origin. The model is given each copy's number.</summary>
        public MeshPiece Row(int count, float spacing, Action<int> model) =>
            m.Group(() =>
            {
                for (int i = 0; i < count; i++)
                    m.Group(() => model(i)).Move((i - (count - 1) / 2f) * spacing, 0, 0);
            });

        /// <summary>Copies turned evenly about the y axis.</summary>
        public MeshPiece Ring(int count, Action<int> model) =>
            m.Group(() =>
            {
                for (int i = 0; i < count; i++)
                    m.Group(() => model(i)).Turn(0, 360f * i / count, 0);
            });
    }

    extension(MeshPiece piece)
    {
        public MeshPiece Metal(Color color) => piece.Paint(color).Slot(MetalSlot);

        /// <summary>Shows its colour whatever the light, and casts no shadow.</summary>
        public MeshPiece Glowing(Color color) => piece.Paint(color).Slot(GlowSlot);

        /// <summary>Keeps the colours that it was painted in whatever the light, and casts no shadow.</summary>
        public MeshPiece Unlit() => piece.Slot(GlowSlot);

        /// <summary>Carries the prop's picture.</summary>
        public MeshPiece Pictured() => piece.Slot(PictureSlot);

        public MeshPiece Glass(float opacity = 0.16f) =>
            piece.Paint(new Color(0.92f, 0.98f, 1, opacity)).Slot(GlassSlot);

        /// <summary>Paints it from one colour to another between two heights.</summary>
        public MeshPiece Graded(Color low, float bottom, Color high, float top) =>
            piece.Paint(point => Color.Lerp(low, high, Scalar.InverseLerp(bottom, top, point.Y)));
    }

    private static MeshRenderer Render(string name, Action<ModelBuilder> model, Texture? picture)
    {
        var builder = new ModelBuilder();
        model(builder);
        Mesh mesh = builder.Build(name);
        Material[] finishes = [Matt, Polished, Luminous, new() { Name = name, texture = picture }, Clear];
        return new MeshRenderer { mesh = mesh, SharedMaterials = finishes[..mesh.Slots.Length] };
    }
}
