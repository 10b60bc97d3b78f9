namespace Scenarios.Models;

/// <summary>The settings of a whole catalogue.</summary>
public class ScenarioConfig
{
    public const int DefaultStarsToCertify = 4;

    public int NumStarsToCertify { get; set; }
}
