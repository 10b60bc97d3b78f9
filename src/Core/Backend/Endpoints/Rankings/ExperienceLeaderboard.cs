namespace Core.Backend.Api.Model;

/// <summary>A leaderboard by experience.</summary>
public sealed class ExperienceLeaderboard : Leaderboard;
