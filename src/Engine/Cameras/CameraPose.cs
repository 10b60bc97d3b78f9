namespace Engine.Cameras;

/// <summary>Where a camera stands, which way it faces and its vertical field of view in degrees.</summary>
internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Between(CameraPose from, CameraPose to, float progress)
    {
        // Turning by the shortest arc would tip the horizon on the way, so the up axis is blended apart.
        var forward = Quaternion.Slerp(from.Rotation, to.Rotation, progress) * Vector3.Forward;
        var roll = Scalar.LerpAngle(from.Rotation.Euler.Z, to.Rotation.Euler.Z, progress);
        return new CameraPose(
            Vector3.Lerp(from.Position, to.Position, progress),
            Quaternion.Looking(forward) * Quaternion.AroundAxis(Vector3.Forward, roll),
            float.Lerp(from.FieldOfView, to.FieldOfView, progress)
        );
    }
}
