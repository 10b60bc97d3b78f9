namespace Engine.Scenes;

/// <summary>An object's pose and its place in the hierarchy. It is always the object's first component.</summary>
public partial class Transform : Component
{
    [Stored]
    private Vector3 localPosition;

    [Stored]
    private Quaternion localRotation = Quaternion.Identity;

    [Stored]
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private bool isWorldCurrent;

    /// <summary>Set when the pose of the object or of an ancestor changes. The engine never clears it.</summary>
    public bool HasChanged { get; set; } = true;

    /// <summary>Differs after any change of the world pose, so that a cache can tell whether it is stale.</summary>
    public int PoseVersion
    {
        get
        {
            UpdateWorld();
            return field;
        }
        private set;
    }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition || IsRefused(value.IsNumber, "position"))
                return;
            localPosition = value;
            InvalidateWorld();
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation || IsRefused(float.IsNormal(value.LengthSquared()), "rotation"))
                return;
            localRotation =
                MathF.Abs(value.LengthSquared() - 1) < 1e-5f ? value : Quaternion.Normalize(value);
            InvalidateWorld();
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale || IsRefused(value.IsNumber, "scale"))
                return;
            localScale = value;
            InvalidateWorld();
            Moved();
        }
    }

    public Vector3 LocalEuler
    {
        get => localRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a turned child is scaled unevenly.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Looking(value);
    }

    /// <summary>For row vectors, as System.Numerics has them: <c>Vector3.Transform(point, LocalToWorld)</c>.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return ref localToWorld;
        }
    }

    /// <summary>An axis that is scaled to zero maps to zero.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var fromParent =
                Matrix4x4.CreateTranslation(-LocalPosition)
                * Matrix4x4.CreateFromQuaternion(localRotation.Inverted)
                * Matrix4x4.CreateScale(Reciprocal(localScale));
            return Parent is null ? fromParent : Parent.WorldToLocal * fromParent;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        localRotation.Inverted
        * ((Parent?.PointToLocal(world) ?? world) - LocalPosition)
        * Reciprocal(localScale);

    /// <summary>Turns and scales, but does not move.</summary>
    public Vector3 VectorToWorld(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 VectorToLocal(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    /// <summary>Only turns.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Turns +z towards the point; a point at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.IsNear(Position))
            Rotation = Quaternion.Looking(point - Position, up);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation *= Quaternion.FromEuler(degrees);

    /// <summary>Marks the world pose of this transform and all below it as stale.</summary>
    protected void InvalidateWorld()
    {
        HasChanged = true;
        isWorldCurrent = false;
        foreach (var child in ChildList)
        {
            // A child that is stale and flagged already has passed both on.
            if (child.isWorldCurrent || !child.HasChanged)
                child.InvalidateWorld();
        }
    }

    /// <summary>Runs when this transform's own pose, or its place among its siblings, has changed.</summary>
    private protected virtual void Moved() { }

    private static Vector3 Reciprocal(Vector3 scale) =>
        new(Reciprocal(scale.X), Reciprocal(scale.Y), Reciprocal(scale.Z));

    private static float Reciprocal(float scale) => MathF.Abs(scale) < 1e-12f ? 0 : 1 / scale;

    private protected bool IsRefused(bool isValid, string what)
    {
        if (!isValid)
            PlatformLog.Error(
                $"'{ObjectName}' was given a {what} that is not a number; it keeps the old one.",
                this
            );
        return !isValid;
    }

    private void UpdateWorld()
    {
        if (isWorldCurrent)
            return;
        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
        isWorldCurrent = true;
        PoseVersion++;
    }
}
