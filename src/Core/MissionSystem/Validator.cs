namespace Core.MissionSystem;

/// <summary>Decides a condition leaf that names it, on the parameter written after its name.</summary>
public abstract class Validator
{
    public abstract string Name { get; }

    public abstract bool Validate(string param);
}
