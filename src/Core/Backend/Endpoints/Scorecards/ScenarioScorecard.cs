namespace Core.Backend.Api.Model;

/// <summary>A user's results in one scenario.</summary>
public sealed class ScenarioScorecard : Scorecard;
