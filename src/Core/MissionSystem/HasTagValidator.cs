namespace Core.MissionSystem;

/// <summary>The "hastag" leaf. Nothing evaluates conditions yet, so it holds for every tag.</summary>
public sealed class HasTagValidator : Validator
{
    public override string Name => "hastag";

    public override bool Validate(string param) => true;
}
