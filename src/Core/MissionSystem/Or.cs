using System.Linq;

namespace Core.MissionSystem;

/// <summary>True when one of its children is.</summary>
public sealed class Or() : Condition("OR")
{
    public override bool IsTrue() => Conditions.Any(child => child.IsTrue());
}
