/*
 * Turns the weight of a named expression into blend-shape weights on a list of meshes. Expressions
 * calls OnStart once, then OnUpdate in each frame while Running is set, and Stop takes the
 * expression's share away again. Every write goes through SetBlendShapeWeight, which applies only
 * the change since its own last write, so several expressions can move the same shape. The first
 * mesh is the one read from, and the others are given its values.
 */
using Engine.Rendering.Renderers;

namespace Core.Characters;

/// <summary>A named movement of blend shapes. It changes only its own share of each weight, so expressions add up.</summary>
public sealed class Expression
{
    [Stored]
    public string expressionName = "";

    /// <summary>
    /// In the unit of Clock.SceneTime. Looping divides by it and needs a value above zero, while a
    /// permanent blend goes by BlendTime instead.
    /// </summary>
    [Stored]
    public float duration;

    [Stored]
    public List<BlendShape> blendShapes = [];

    [Stored]
    public BlendMode mode;

    /// <summary>
    /// Lower bound of the random pause after a play; only Random mode waits for it.
    /// </summary>
    [Stored]
    public float minWait;

    [Stored]
    public float maxWait;

    [Stored]
    public bool resetBlendsOnRun;

    /// <summary>
    /// The share last written for each entry of blendShapes, by position. It is sized on first use,
    /// so the list must keep its length and order from then on.
    /// </summary>
    private float[]? contributions;
    private float permanentBlend;
    private float permanentBlendVelocity;

    /// <summary>How an expression moves while it runs.</summary>
    public enum BlendMode
    {
        /// <summary>Plays by itself, with a random pause in between.</summary>
        Random,
        Looping,

        /// <summary>Plays once.</summary>
        Triggered,

        /// <summary>Has its weight set by the lip sync.</summary>
        Viseme,

        /// <summary>Glides to a target weight and holds it.</summary>
        PermanentBlend,

        /// <summary>Plays once, but counts as running until it is reset.</summary>
        UntilReset,
    }

    public string ExpressionName
    {
        get => expressionName;
        set => expressionName = value;
    }

    public float Duration
    {
        get => duration;
        set => duration = value;
    }

    public List<BlendShape> BlendShapes
    {
        get => blendShapes;
        set => blendShapes = value;
    }

    public BlendMode Mode
    {
        get => mode;
        set => mode = value;
    }

    public float MinWait
    {
        get => minWait;
        set => minWait = value;
    }

    public float MaxWait
    {
        get => maxWait;
        set => maxWait = value;
    }

    public bool ResetBlendsOnRun
    {
        get => resetBlendsOnRun;
        set => resetBlendsOnRun = value;
    }

    public bool Running { get; set; }

    public float StartTime { get; set; }

    /// <summary>
    /// Starts at 0, so a Random expression is due in the first frame.
    /// </summary>
    public float QueuedStartTime { get; set; }

    public float BlendTarget { get; set; }

    public float BlendTime { get; set; }

    /// <summary>
    /// Also clears Running in the other modes, so a Run made before this call is lost.
    /// </summary>
    public void OnStart() => Running = mode == BlendMode.Looping;

    public void OnUpdate(List<SkinnedMeshRenderer> meshes)
    {
        if (mode == BlendMode.Viseme)
            return;

        foreach (var shape in blendShapes)
        {
            // Looping follows the scene clock, not StartTime: with a duration of 4, scene time 10
            // gives 10 % 4 / 4 = 0.5, the middle of the curve.
            var weight = mode switch
            {
                BlendMode.Looping => shape.curve.Evaluate(Clock.SceneTime % duration / duration),
                BlendMode.PermanentBlend => Glide(meshes),
                _ => Play(shape, meshes),
            };
            SetBlendShapeWeight(weight, shape, meshes);
        }
    }

    public void Stop(List<SkinnedMeshRenderer> meshes)
    {
        Running = false;
        SetExpressionWeight(0, meshes);
    }

    public void SetExpressionWeight(float weight, List<SkinnedMeshRenderer> meshes)
    {
        foreach (var shape in blendShapes)
            SetBlendShapeWeight(weight, shape, meshes);
    }

    /// <summary>
    /// With blendAmount 0.5, weight 1 makes a contribution of 50. If the last one was 20 and the
    /// mesh stands at 35, it goes to 35 + (50 - 20) = 65, and the 15 from elsewhere survives.
    /// </summary>
    public void SetBlendShapeWeight(float weight, BlendShape bs, List<SkinnedMeshRenderer> meshes)
    {
        contributions ??= new float[blendShapes.Count];
        // A reference into the array, so the assignment after the loop is remembered. The shape
        // must be in blendShapes, as an index of -1 would throw.
        ref var previous = ref contributions[blendShapes.IndexOf(bs)];
        var contribution = weight * 100 * bs.blendAmount;
        foreach (var index in bs.shapeIndexes)
            SetWeightOnAllMeshes(
                index,
                meshes[0].GetBlendShapeWeight(index) + (contribution - previous),
                meshes
            );
        previous = contribution;
    }

    /// <summary>The further meshes are matched by the shape's name.</summary>
    public void SetWeightOnAllMeshes(int bsIndex, float newWeight, List<SkinnedMeshRenderer> meshes)
    {
        meshes[0].SetBlendShapeWeight(bsIndex, newWeight);
        for (var i = 1; i < meshes.Count; i++)
        {
            // A mesh without a shape of that name gives a negative index and is left alone.
            if (meshes[i].BlendShapeIndex(meshes[0].BlendShapeName(bsIndex)) is var index and >= 0)
                meshes[i].SetBlendShapeWeight(index, newWeight);
        }
    }

    private float Play(BlendShape shape, List<SkinnedMeshRenderer> meshes)
    {
        var elapsed = Clock.SceneTime - StartTime;
        if (elapsed < duration)
            return shape.curve.Evaluate(elapsed / duration);

        if (mode != BlendMode.UntilReset)
            Stop(meshes);
        // A play that ends at 20 with waits of 2 and 5 is due again between 22 and 25.
        QueuedStartTime = Clock.SceneTime + Chance.Range(minWait, maxWait);
        return 0;
    }

    private float Glide(List<SkinnedMeshRenderer> meshes)
    {
        permanentBlend = Scalar.SmoothDamp(
            permanentBlend,
            BlendTarget,
            ref permanentBlendVelocity,
            BlendTime
        );
        // Damping only creeps towards its target, so a fade to 0 counts as finished below 0.01.
        // The test on the target keeps a blend that is just rising from 0 from being stopped.
        if (MathF.Abs(BlendTarget) >= 0.00001f || permanentBlend >= 0.01f)
            return permanentBlend;

        Stop(meshes);
        return 0;
    }
}
