/*
 * Starts, updates and stops the expressions of one character on its shared meshes. Run and
 * SetPermanentBlendTarget only mark an expression as running; EachFrame then moves it until it
 * stops itself or ResetAll stops it. Visemes skip that loop, since the lip sync writes their
 * weight directly. The component's own start clears the meshes and the running marks, so
 * expressions have to be run after it.
 */
using Engine.Rendering.Renderers;

namespace Core.Characters;

/// <summary>Plays a character's expressions by name, in any letter case.</summary>
public sealed class Expressions : Component
{
    /// <summary>The first is the one whose blend-shape indices the expressions use.</summary>
    [Stored]
    public List<SkinnedMeshRenderer> meshes = [];

    [Stored]
    public List<Expression> expressions = [];

    /// <summary>
    /// The floor last set for each shape name; a missing name counts as 0.
    /// </summary>
    private readonly Dictionary<string, float> minimumLevels = [];

    /// <param name="name">In lower case.</param>
    public Expression? GetExpression(string name) =>
        expressions.Find(expression => expression.expressionName.ToLowerInvariant() == name);

    /// <param name="blendAmount">Used only by a permanent blend.</param>
    public void Run(string expression, float blendAmount, float blendDuration)
    {
        if (Find(expression) is not { } found)
            return;

        found.BlendTime = blendDuration;
        if (found.resetBlendsOnRun)
        {
            // The order matters: ResetAll brings each expression's remembered share to 0 before
            // the meshes are wiped. The other way round, an old share of 50 would be subtracted
            // from a weight already at 0. Looping expressions are stopped too and need a new Run.
            ResetAll();
            ClearBlends();
        }
        if (found.mode == Expression.BlendMode.PermanentBlend)
            found.BlendTarget = blendAmount;
        Begin(found);
    }

    /// <summary>
    /// Leaves BlendTime as the last Run set it, so a fade out takes its pace from the fade in.
    /// </summary>
    public void SetPermanentBlendTarget(string expression, float blendTarget)
    {
        if (Find(expression) is not { } found)
            return;

        found.BlendTarget = blendTarget;
        // A stopped expression gets no updates, so it must be marked as running for the new target
        // to take effect, even when that target is 0.
        Begin(found);
    }

    public void StopPermanentBlend(string expression) => SetPermanentBlendTarget(expression, 0);

    public void SetVisemeWeight(string? viseme, float weight)
    {
        if (string.IsNullOrEmpty(viseme))
            PlatformLog.Error("Requested null or empty viseme name", this);
        else
            Find(viseme)?.SetExpressionWeight(weight, meshes);
    }

    /// <summary>Keeps a floor under a blend shape, on top of which the expressions add their shares.</summary>
    public void SetBlendShapeMinimumLevel(string blendShapeName, float minimumWeight)
    {
        // Raising a floor from 20 to 35 adds 15, so a shape at 50 goes to 65 and keeps what the
        // expressions added. A lower floor gives a negative rise.
        var rise = minimumWeight - minimumLevels.GetValueOrDefault(blendShapeName);
        minimumLevels[blendShapeName] = minimumWeight;
        foreach (var mesh in meshes)
        {
            if (mesh.BlendShapeIndex(blendShapeName) is var index and >= 0)
                mesh.SetBlendShapeWeight(index, mesh.GetBlendShapeWeight(index) + rise);
        }
    }

    public void ResetAll()
    {
        foreach (var expression in expressions)
            expression.Stop(meshes);
    }

    public void ClearBlends()
    {
        foreach (var mesh in meshes)
        {
            for (var index = 0; index < mesh.BlendShapeCount; index++)
                mesh.SetBlendShapeWeight(index, 0);
        }
    }

    protected override void WhenStarted()
    {
        // The expressions count their shares from 0, so the meshes have to start there as well.
        ClearBlends();
        foreach (var expression in expressions)
            expression.OnStart();
    }

    protected override void EachFrame()
    {
        foreach (var expression in expressions)
        {
            // A Random expression that is due only begins here; its first update comes in the next
            // frame.
            if (expression.Running)
                expression.OnUpdate(meshes);
            else if (
                expression.mode == Expression.BlendMode.Random
                && expression.QueuedStartTime <= Clock.SceneTime
            )
                Begin(expression);
        }
    }

    private static void Begin(Expression expression)
    {
        expression.Running = true;
        // Restarts the curve of an expression that is already playing. Looping and permanent
        // blends do not read it.
        expression.StartTime = Clock.SceneTime;
    }

    /// <summary>Allocates nothing: the lip sync asks in every frame.</summary>
    private Expression? Find(string name)
    {
        // The first match wins when two expressions share a name.
        foreach (var expression in expressions)
        {
            if (expression.expressionName.Equals(name, StringComparison.OrdinalIgnoreCase))
                return expression;
        }
        PlatformLog.Error($"Couldn't find expression {name} on character {SceneObject.Name}", this);
        return null;
    }
}
