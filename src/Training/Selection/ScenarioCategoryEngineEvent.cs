using Scenarios.Models;

namespace ScenarioSelection.UI;

/// <summary>Raised with the category that the trainee has opened, by a card and by the category page.</summary>
public sealed class ScenarioCategoryEngineEvent : EngineEvent<ScenarioCategory>;
