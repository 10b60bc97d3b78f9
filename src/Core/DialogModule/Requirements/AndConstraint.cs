namespace Core.DialogModule;

/// <summary>Met when both sides are.</summary>
public class AndConstraint : Requirement
{
    public override bool Evaluate() =>
        Left is not null && Right is not null && Left.Evaluate() && Right.Evaluate();
}
