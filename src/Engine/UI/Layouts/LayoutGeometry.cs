namespace Engine.UI.Layouts;

/// <summary>Lets one piece of layout code serve both axes and all nine anchors.</summary>
public static class LayoutGeometry
{
    extension(Vector2 vector)
    {
        public float Along(Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public Vector2 With(Axis axis, float value) =>
            axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);
    }

    extension(Anchor anchor)
    {
        /// <summary>The place as fractions of a rectangle, from its lower left.</summary>
        public Vector2 Fraction => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
    }
}
