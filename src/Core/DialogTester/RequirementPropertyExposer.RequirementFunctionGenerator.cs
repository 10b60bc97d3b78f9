using Core.DialogModule;

namespace Core.DialogTester;

public sealed partial class RequirementPropertyExposer
{
    /// <summary>
    /// Answers every function that a requirement asks for with a predicate that is always true, and remembers each
    /// name, so that compiling a dialog's requirements reveals what they compare.
    /// </summary>
    public sealed class RequirementFunctionGenerator : IRequirementFunctionProvider
    {
        // Never cleared: properties of dialogs tested earlier stay on offer.
        private readonly Dictionary<string, DummyFunction> dummyFunctions = [];
        private readonly List<string> requiredFunctions = [];

        /// <summary>Every name asked for so far, in the order first asked.</summary>
        public IReadOnlyList<string> RequiredFunctions => requiredFunctions;

        public Func<string, bool> GetFunction(string functionName)
        {
            if (!dummyFunctions.TryGetValue(functionName, out var dummy))
            {
                dummyFunctions[functionName] = dummy = new DummyFunction(functionName);
                requiredFunctions.Add(functionName);
            }
            return dummy.Eval;
        }

        /// <summary>A stand-in for one named function.</summary>
        public sealed record DummyFunction(string Name)
        {
            public bool Eval(string arg)
            {
                PlatformLog.Message("Eval: " + Name + " => " + arg);
                return true;
            }
        }
    }
}
