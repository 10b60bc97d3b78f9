namespace Engine.Geometry;

/// <summary>Directions and operations of screen and UI space: origin at the lower left, +y up.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;
        public static Vector2 Half => new(0.5f);

        /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
        public Vector2 Normalized => vector.WithZ().Normalized.XY;

        public Vector3 WithZ(float z = 0) => new(vector, z);

        /// <summary>Equality that forgives rounding; <c>==</c> and <c>Equals</c> are exact.</summary>
        public bool IsNear(Vector2 other) =>
            Vector2.DistanceSquared(vector, other) < Vector3Extensions.NearSquared;

        public Vector2 ClampLength(float max) => vector.WithZ().ClampLength(max).XY;

        /// <summary>One frame of a critically damped spring that never passes its target.</summary>
        public static Vector2 SmoothDamp(
            Vector2 current,
            Vector2 target,
            ref Vector2 velocity,
            float smoothTime,
            float maxSpeed = float.PositiveInfinity
        )
        {
            var velocity3 = velocity.WithZ();
            var next = Vector3.SmoothDamp(
                current.WithZ(),
                target.WithZ(),
                ref velocity3,
                smoothTime,
                maxSpeed
            );
            velocity = velocity3.XY;
            return next.XY;
        }
    }
}
