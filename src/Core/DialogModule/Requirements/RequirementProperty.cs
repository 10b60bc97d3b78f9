/*
 * Publishes a number to requirements as five predicates, one per comparison, named by adding a
 * suffix to the property's name. AttachTo registers them and Detach takes them out again.
 * "level>2" is normalised to "levelgt=2", which finds the function "levelgt". The getter is called
 * at each comparison, so a compiled requirement follows the current value.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Core.DialogModule;

/// <summary>Lets requirements compare a whole number: <c>level&gt;2</c>, <c>leveleq=3</c>.</summary>
public class RequirementProperty(string name, Func<int> getter)
{
    /// <summary>
    /// The registry that holds the predicates now; null while detached.
    /// </summary>
    private Requirement.Functions? attachedTo;

    public string Name => name;

    public int PropertyValue => getter();

    public bool IsDebugEnabled { get; set; }

    /// <summary>
    /// The suffixes other than this one must match what Requirement.Normalise writes. Equality has
    /// to be spelled "leveleq=3", since "level=3" asks for a function named "level".
    /// </summary>
    public string EqualFunctionName => Name + "eq";

    public string GreaterThanFunctionName => Name + "gt";

    public string LessThanFunctionName => Name + "lt";

    public string GreaterThanOrEqualFunctionName => Name + "gtoeq";

    public string LessThanOrEqualFunctionName => Name + "ltoeq";

    /// <summary>
    /// Built anew on each access. Detach still finds what AttachTo added because the delegates
    /// compare equal, provided the name is the same.
    /// </summary>
    private (string Name, Func<string, bool> Predicate)[] Comparisons =>
        [
            (EqualFunctionName, IsPropertyEqualTo),
            (GreaterThanFunctionName, IsPropertyGreaterThan),
            (LessThanFunctionName, IsPropertyLessThan),
            (GreaterThanOrEqualFunctionName, IsPropertyGreaterThanOrEqualTo),
            (LessThanOrEqualFunctionName, IsPropertyLessThanOrEqualTo),
        ];

    public void AttachTo(Requirement.Functions registry)
    {
        // Leaves the former registry first, so the property is in one registry at a time and
        // attaching twice adds no duplicates.
        Detach();
        attachedTo = registry;
        foreach (var (functionName, predicate) in Comparisons)
            registry.AddFunction(functionName, predicate);
    }

    public void Detach()
    {
        // Detaching twice, or before attaching, does nothing.
        if (attachedTo is null)
            return;

        var removedAll = true;
        // The &= does not short-circuit, so the remaining predicates are removed even after one
        // was missing, as happens when the registry was cleared by a reset.
        foreach (var (functionName, predicate) in Comparisons)
            removedAll &= attachedTo.RemoveFunction(functionName, predicate);
        attachedTo = null;
        if (!removedAll)
            PlatformLog.Warning($"Not all functions were removed successfully... PropertyName: {Name}");
    }

    /// <summary>
    /// Comparing null with 0 gives false for all five operators, so a bad argument also fails
    /// "gtoeq" and "ltoeq".
    /// </summary>
    public bool IsPropertyEqualTo(string argument) => CompareWith(argument) == 0;

    public bool IsPropertyGreaterThan(string argument) => CompareWith(argument) > 0;

    public bool IsPropertyLessThan(string argument) => CompareWith(argument) < 0;

    public bool IsPropertyGreaterThanOrEqualTo(string argument) => CompareWith(argument) >= 0;

    public bool IsPropertyLessThanOrEqualTo(string argument) => CompareWith(argument) <= 0;

    /// <summary>Null, which fails every comparison, when the argument is no whole number.</summary>
    private int? CompareWith(string argument, [CallerMemberName] string comparison = "")
    {
        // The compiler fills in the calling method's name for the log. Debugging calls the getter
        // one extra time.
        if (IsDebugEnabled)
            PlatformLog.Message($"{Name}.{comparison}:{argument} ({PropertyValue})");
        // With a value of 5, "2" gives a positive result and "5" gives 0. "2.5" and numbers beyond
        // the range of int do not parse.
        if (int.TryParse(argument, CultureInfo.InvariantCulture, out var number))
            return PropertyValue.CompareTo(number);

        PlatformLog.Warning($"A requirement compares {Name} with '{argument}', which is not a whole number.");
        return null;
    }
}
