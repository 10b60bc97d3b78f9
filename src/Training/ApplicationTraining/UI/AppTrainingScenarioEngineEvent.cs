using Core.Events;
using Scenarios.Models;

namespace ApplicationTraining.UI;

/// <summary>An event that carries a module of the application-training menus.</summary>
public sealed class AppTrainingScenarioEngineEvent : InterfacedEngineEvent<Scenario>;
