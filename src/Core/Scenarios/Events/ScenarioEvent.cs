using Core.Events;

namespace Scenarios;

/// <summary>The base of a running scenario's messages.</summary>
public class ScenarioEvent : EventBus.EventMessage
{
    /// <summary>A message about one step.</summary>
    public class Step(ScenarioStepEventData data) : ScenarioEvent
    {
        public ScenarioStepEventData Data => data;

        /// <summary>Published for each step when a scenario starts, for the listeners to fill in its data.</summary>
        public class Build(ScenarioStepEventData data) : Step(data);
    }
}
