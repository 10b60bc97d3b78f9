namespace Core.Characters;

/// <summary>One moving piece of an <see cref="Expression"/>.</summary>
public sealed class BlendShape
{
    /// <summary>As the first mesh numbers its blend shapes.</summary>
    [Stored]
    public List<int> shapeIndexes = [];

    /// <summary>The weight over the expression's duration, from 0 to 1.</summary>
    [Stored]
    public Curve curve = Curve.Constant(1);

    [Stored]
    public float blendAmount;
}
