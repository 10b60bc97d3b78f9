namespace Core.Utilities;

/// <summary>The operators with which behaviour tests and changes properties.</summary>
public static class AIPropertyOperators
{
    public static IReadOnlyList<string> CompareOperators { get; } = ["<", "<=", "==", ">=", ">", "!="];
    public static IReadOnlyList<string> ManipulateOperators { get; } = ["+", "-", "*", "/"];
}
