using Core.Data.Model;

namespace Core.Minigames;

/// <summary>An ordered set of exercises. Its optional data applies to all of them.</summary>
public sealed class MinigameContainer : ResourceElement
{
    public string? UniqueName { get; set; }
    public MediaElement? Name { get; set; }
    public MediaElement? Info { get; set; }
    public List<string> RecommendedArticles { get; set; } = [];
    public List<string> ObligatoryArticles { get; set; } = [];
    public List<MinigameElementBase> Elements { get; set; } = [];
}
