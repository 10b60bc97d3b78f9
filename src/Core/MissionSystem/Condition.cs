namespace Core.MissionSystem;

/// <summary>A node of an objective's condition: a leaf "validator:parameter", or a group of others.</summary>
public class Condition
{
    public Condition(string? content = null) => Content = content;

    public string? Content { get; set; }

    public Condition? Parent { get; set; }

    public List<Condition> Conditions { get; } = [];

    public List<Validator> Validators { get; } = [new HasTagValidator()];

    public void Add(Condition child)
    {
        child.Parent = this;
        Conditions.Add(child);
    }

    /// <summary>The first validator named before the ":" decides on what follows it; an unknown name is false.</summary>
    public virtual bool IsTrue()
    {
        var parts = (Content ?? "").Split(':', 2);
        return Validators.Find(validator => validator.Name == parts[0]) is { } found
            && found.Validate(parts.Length > 1 ? parts[1] : "");
    }
}
