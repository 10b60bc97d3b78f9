using System.Linq;

namespace Core.MissionSystem;

/// <summary>True when every one of its children is.</summary>
public sealed class And() : Condition("AND")
{
    public override bool IsTrue() => Conditions.All(child => child.IsTrue());
}
