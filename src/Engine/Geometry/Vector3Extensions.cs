namespace Engine.Geometry;

/// <summary>Directions and operations of the left-handed world: +x right, +y up, +z forward.</summary>
public static class Vector3Extensions
{
    internal const float NearSquared = 1e-10f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
        public Vector3 Normalized =>
            vector.LengthSquared() > NearSquared ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The vector's shadow on the floor.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        /// <summary>False when a component is infinite or not a number.</summary>
        public bool IsNumber => float.IsFinite(vector.X + vector.Y + vector.Z);

        /// <summary>Equality that forgives rounding; <c>==</c> and <c>Equals</c> are exact.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(vector, other) < NearSquared;

        public Vector3 ClampLength(float max) =>
            vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector3 ProjectOnPlane(Vector3 normal)
        {
            var unit = normal.Normalized;
            return vector - unit * Vector3.Dot(vector, unit);
        }

        /// <summary>The unsigned angle in degrees; 0 when either has no direction.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from.IsNear(Vector3.Zero) || to.IsNear(Vector3.Zero)
                ? 0
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to))
                    * Scalar.RadiansToDegrees;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep
                ? target
                : current + (target - current).Normalized * maxStep;

        /// <summary>One frame of a critically damped spring that never passes its target.</summary>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float maxSpeed = float.PositiveInfinity
        )
        {
            smoothTime = MathF.Max(smoothTime, 1e-4f);
            var stiffness = 2 / smoothTime;
            var decay = MathF.Exp(-stiffness * Clock.Delta);
            var offset = (current - target).ClampLength(maxSpeed * smoothTime);
            var drift = (velocity + stiffness * offset) * Clock.Delta;
            var next = current - offset + (offset + drift) * decay;
            velocity = (velocity - stiffness * drift) * decay;
            if (Vector3.Dot(target - current, next - target) <= 0)
                return next;
            velocity = Vector3.Zero;
            return target;
        }
    }
}
