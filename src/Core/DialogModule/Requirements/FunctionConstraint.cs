namespace Core.DialogModule;

/// <summary>One comparison. Its function is looked up at every evaluation.</summary>
public class FunctionConstraint(string functionName, string argument, IRequirementFunctionProvider provider)
    : Requirement
{
    public string FunctionName => functionName;

    public string Argument => argument;

    public override bool Evaluate() => provider.GetFunction(FunctionName)?.Invoke(Argument) ?? false;
}
