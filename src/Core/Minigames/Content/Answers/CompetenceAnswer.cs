using Core.Data.Model;

namespace Core.Minigames;

/// <summary>An answer. Its optional data may carry scoring definitions of its own.</summary>
public class CompetenceAnswer : ResourceElement
{
    public MediaElement? Alternative { get; set; }
}
