using Core.Events;

namespace Core.Navigation;

/// <summary>News of a walk of a <see cref="NavAgentController"/>.</summary>
public abstract class NavAgentControllerEvent(NavAgentController controller) : EventBus.EventMessage
{
    public NavAgentController NavAreaController => controller;
}
