namespace Engine.Geometry;

/// <summary>
/// Rotations in degrees. Euler angles apply in the order z, x, y; positive x looks down and positive y
/// turns right. In <c>a * b</c>, <c>b</c> turns first.
/// </summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Inverse(rotation);

        /// <summary>The Euler angles, each in 0..360.</summary>
        public Vector3 Euler
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
                var level = float.Hypot(m.M31, m.M33);
                var pitch = MathF.Atan2(-m.M32, level);
                // Looking straight up or down, yaw and roll turn about one axis: yaw takes it all.
                var (yaw, roll) =
                    level < 1e-4f
                        ? (MathF.Atan2(-m.M13, m.M11), 0)
                        : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
                return new(PositiveDegrees(pitch), PositiveDegrees(yaw), PositiveDegrees(roll));
            }
        }

        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.FromEuler(new Vector3(x, y, z));

        public static Quaternion FromEuler(Vector3 degrees)
        {
            var radians = degrees * Scalar.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
            axis.IsNear(Vector3.Zero)
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        /// <summary>Turns +z into the direction. No direction gives no rotation.</summary>
        public static Quaternion Looking(Vector3 direction, Vector3? up = null)
        {
            var z = direction.Normalized;
            var x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.IsNear(Vector3.Zero))
                axis = Vector3.Up.ProjectOnPlane(from);
            return Quaternion.AroundAxis(
                axis.IsNear(Vector3.Zero) ? Vector3.Right : axis,
                Vector3.Angle(from, to)
            );
        }

        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            return 2
                * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W))
                * Scalar.RadiansToDegrees;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Scalar.Clamp01(t));

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Quaternion.Angle(from, to);
            return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
        }
    }

    private static float PositiveDegrees(float radians)
    {
        var degrees = radians * Scalar.RadiansToDegrees;
        // Rounding noise just below zero must not read as 360.
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
