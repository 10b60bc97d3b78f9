namespace Core.Backend.Api.Model;

/// <summary>A leaderboard by high score.</summary>
public sealed class HighscoreLeaderboard : Leaderboard;
