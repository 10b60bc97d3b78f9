using Engine.Physics;

namespace Game.Art.Props;

/// <summary>Puts props in their places and gives them bodies.</summary>
internal static class Placement
{
    extension(SceneObject prop)
    {
        /// <summary>Places it in its parent, turned to the right by <paramref name="yaw"/> degrees.</summary>
        public SceneObject At(float x, float y, float z, float yaw = 0, float pitch = 0)
        {
            prop.Transform.LocalPosition = new Vector3(x, y, z);
            prop.Transform.LocalEuler = new Vector3(pitch, yaw, 0);
            return prop;
        }

        /// <summary>Keeps people out of a box that stands on the origin, or <paramref name="z"/> behind it.</summary>
        public SceneObject Solid(float width, float height, float depth, float z = 0) =>
            prop.With(
                new BoxCollider
                {
                    size = new Vector3(width, height, depth),
                    center = new Vector3(0, height / 2, z),
                }
            );

        /// <summary>Keeps people out of an upright capsule.</summary>
        public SceneObject Solid(float radius, float height) =>
            prop.With(
                new CapsuleCollider
                {
                    radius = radius,
                    height = height,
                    center = Vector3.Up * height / 2,
                }
            );

        /// <summary>Lets the pointer hit a box that stands on the origin, without putting it in anybody's way.</summary>
        public SceneObject Clickable(float width, float height, float depth) =>
            prop.With(
                new BoxCollider
                {
                    isTrigger = true,
                    size = new Vector3(width, height, depth),
                    center = Vector3.Up * height / 2,
                }
            );

        /// <summary>A click on it is no click on the floor behind, which may be a long walk away.</summary>
        public SceneObject HidingTheFloor()
        {
            prop.Layer = Layers.WalkClickBarrier;
            return prop;
        }

        public SceneObject Hidden()
        {
            prop.IsActive = false;
            return prop;
        }
    }
}
