namespace Core.Backend.Api.Model;

/// <summary>The leaderboards of every category.</summary>
public sealed class Leaderboards : List<Leaderboard>;
