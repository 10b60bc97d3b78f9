namespace Core.Extension;

/// <summary>Limits a rotation's pitch, and carries rotations between a parent's space and the world.</summary>
public static class QuaternionExtensions
{
    /// <summary>Keeps the pitch within <paramref name="pitchLimit"/> degrees of level, up and down.</summary>
    public static Quaternion ClampPitch(this Quaternion rotation, float pitchLimit)
    {
        var euler = rotation.Euler;
        if (euler.X > pitchLimit && euler.X < pitchLimit + 90)
            return Quaternion.FromEuler(euler with { X = pitchLimit });
        if (euler.X > pitchLimit + 180 && euler.X < 360 - pitchLimit)
            return Quaternion.FromEuler(euler with { X = -pitchLimit });
        return rotation;
    }

    public static Quaternion LocalToWorldRotation(
        this Quaternion localRotation,
        Transform? parentTransform
    ) => parentTransform.IsNullOrDestroyed() ? localRotation : parentTransform.Rotation * localRotation;

    public static Quaternion WorldToLocalRotation(
        this Quaternion worldRotation,
        Transform? parentTransform
    ) =>
        parentTransform.IsNullOrDestroyed()
            ? worldRotation
            : parentTransform.Rotation.Inverted * worldRotation;
}
