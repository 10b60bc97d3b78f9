namespace Core.Events;

/// <summary>A component without data or behaviour.</summary>
public sealed class DesiredBehaviourAfterRefactor : Component;
