namespace Core.DialogModule;

/// <summary>Supplies the predicates that requirement expressions call by name.</summary>
public interface IRequirementFunctionProvider
{
    Func<string, bool>? GetFunction(string functionName);
}
