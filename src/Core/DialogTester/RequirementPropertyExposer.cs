using System.Linq;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Utilities.Pooling;
using Requirement = Core.DialogModule.Requirement;

namespace Core.DialogTester;

/// <summary>
/// Finds the whole numbers that a dialog's requirements compare and puts a row for each on screen, whose value the
/// requirements then read, so that an author can see the choices change.
/// </summary>
public sealed partial class RequirementPropertyExposer : Component
{
    private static readonly string[] ComparisonEndings = ["gt", "lt", "gtoeq", "ltoeq"];

    [Stored]
    public RequirementPropertyBehavior? requirementBehaviorPrototype;

    private readonly RequirementFunctionGenerator requirementFunctionGenerator = new();

    // A first choice comes up a moment after the start, too soon to set a number by hand; so a row starts at the value
    // its name had when the last dialog ended, and the author sets it in one run and sees its effect in the next.
    private readonly Dictionary<string, int> keptValues = [];
    private ObjectPool<RequirementPropertyBehavior>? requirementBehaviorPool;

    /// <summary>The rows on screen.</summary>
    public IEnumerable<RequirementPropertyBehavior> Rows => requirementBehaviorPool?.ActiveInstances ?? [];

    public RequirementFunctionGenerator FunctionGenerator => requirementFunctionGenerator;

    /// <summary>
    /// Puts one row on screen for each property compared by the dialog, or by one tested before it, at the value that
    /// the name had at the end of the last dialog (0 the first time).
    /// </summary>
    public void GenerateRequirementProperties(Dialog dialog)
    {
        List<string> requirements =
        [
            .. dialog.GetAllNodes().Select(node => node.Requirement?.Value).OfType<string>(),
        ];
        PlatformLog.Message("Found: " + requirements.Count + " requirements", this);
        List<string> comparedHere = [];
        foreach (var requirement in requirements.Where(text => text.Length > 0))
        {
            var compiled = Requirement.Compile(requirement, requirementFunctionGenerator);
            // A comparison looks its function up only when it is evaluated, and "|" stops at a side that is met, so
            // evaluating alone would never ask for what the right side of an "or" compares.
            AskForEveryFunction(compiled, comparedHere);
            compiled.Evaluate();
        }

        foreach (var functionName in requirementFunctionGenerator.RequiredFunctions)
            PlatformLog.Message("Required Function: " + functionName, this);
        // This dialog's own properties first, so that they are on screen without scrolling; then those tried before.
        List<string> propertyNames =
        [
            .. comparedHere
                .Concat(requirementFunctionGenerator.RequiredFunctions)
                .Select(PropertyNameOf)
                .OfType<string>()
                .Distinct(),
        ];
        foreach (var name in propertyNames)
            Expose(name);
    }

    /// <summary>The name that a comparison function is made of, or null for a function that compares nothing.</summary>
    public static string? PropertyNameOf(string functionName)
    {
        // In this order, as the endings were folded into the names: "gtoeq" also ends with "eq" but never with "gt".
        foreach (var ending in ComparisonEndings)
        {
            if (functionName.EndsWith(ending, StringComparison.Ordinal))
                return functionName[..^ending.Length];
        }
        return null;
    }

    private void AskForEveryFunction(Requirement requirement, List<string> names)
    {
        if (requirement is FunctionConstraint comparison)
        {
            requirementFunctionGenerator.GetFunction(comparison.FunctionName);
            names.Add(comparison.FunctionName);
        }
        if (requirement.Left is { } left)
            AskForEveryFunction(left, names);
        if (requirement.Right is { } right)
            AskForEveryFunction(right, names);
    }

    protected override void WhenCreated()
    {
        if (requirementBehaviorPool is null && requirementBehaviorPrototype is not null)
            requirementBehaviorPool = new ObjectPool<RequirementPropertyBehavior>(
                requirementBehaviorPrototype
            );
        EventBus.Subscribe<DialogEvent.End>(FreeRows);
    }

    protected override void WhenDestroyed() => EventBus.Unsubscribe<DialogEvent.End>(FreeRows);

    private void Expose(string propertyName)
    {
        if (requirementBehaviorPool is null)
            return;
        PlatformLog.Message("Detected Requirement-Property: " + propertyName, this);
        var row = requirementBehaviorPool.GetInstance().Reference;
        row.Init(propertyName, keptValues.GetValueOrDefault(propertyName));
        row.Transform.SetParent(requirementBehaviorPool.OriginalParent);
        row.Transform.LocalScale = Vector3.One;
        row.SceneObject.SetActive(true);
    }

    private void FreeRows(DialogEvent.End _)
    {
        foreach (var row in Rows)
            keptValues[row.PropertyName] = row.PropertyIntValue;
        requirementBehaviorPool?.Reset(_ => { });
    }
}
