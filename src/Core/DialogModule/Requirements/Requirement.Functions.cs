/*
 * Resolves function names to predicates while a requirement is evaluated. Functions is a registry
 * that code fills and empties at run time, and FunctionProviderAggregator puts several providers
 * behind one lookup. Both fall back to the same predicate for unknown names, so their callers get
 * a predicate rather than null.
 */
using System.Linq;

namespace Core.DialogModule;

public partial class Requirement
{
    /// <summary>A registry of predicates by name. Of several under one name, the earliest answers.</summary>
    public class Functions : IRequirementFunctionProvider
    {
        private readonly Dictionary<string, List<Func<string, bool>>> functions = [];

        /// <summary>
        /// Empties the shared registry in place, so requirements that already hold Default see the
        /// change too.
        /// </summary>
        static Functions() => ProcessState.OnReset(Default.functions.Clear);

        public static Functions Default { get; } = new();

        public void AddFunction(string functionName, Func<string, bool> func)
        {
            if (!functions.TryGetValue(functionName, out var registered))
                functions[functionName] = registered = [];
            if (registered.Count > 0)
                PlatformLog.Warning($"Function {functionName} override");
            // Appended last, so it answers only once the earlier predicates under this name are
            // removed.
            registered.Add(func);
        }

        /// <summary>
        /// Delegates are equal when method and target are, so a newly created delegate for the same
        /// method still matches. False means that nothing was removed.
        /// </summary>
        public bool RemoveFunction(string functionName, Func<string, bool> func) =>
            functions.TryGetValue(functionName, out var registered) && registered.Remove(func);

        /// <summary>An unknown name gives a predicate that warns and is false.</summary>
        public Func<string, bool> GetFunction(string functionName) =>
            Find(functionName) ?? Unknown(functionName);

        /// <summary>
        /// The warning comes when the predicate is called, not when it is looked up.
        /// </summary>
        internal static Func<string, bool> Unknown(string functionName) =>
            argument =>
            {
                PlatformLog.Warning($"No function named '{functionName}' found. args ={argument}");
                return false;
            };

        /// <summary>
        /// Null also when the name's list has been emptied by RemoveFunction.
        /// </summary>
        internal Func<string, bool>? Find(string functionName) =>
            functions.GetValueOrDefault(functionName)?.FirstOrDefault();
    }

    /// <summary>Asks several providers, of which at most one may know a name.</summary>
    public class FunctionProviderAggregator(params IRequirementFunctionProvider[] providers)
        : IRequirementFunctionProvider
    {
        /// <summary>
        /// Registries are asked through Find because their GetFunction never gives null and would
        /// count as a match for every name. Two real matches make SingleOrDefault throw, for
        /// instance when "mood" is registered beside an NpcRequirementsHelper.
        /// </summary>
        public Func<string, bool> GetFunction(string functionName) =>
            providers
                .Select(provider =>
                    provider is Functions registry
                        ? registry.Find(functionName)
                        : provider.GetFunction(functionName)
                )
                .OfType<Func<string, bool>>()
                .SingleOrDefault()
            ?? Functions.Unknown(functionName);
    }
}
