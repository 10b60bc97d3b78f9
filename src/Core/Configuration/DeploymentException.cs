namespace Core;

/// <summary>The deployment file cannot be used. The message is one line, and never quotes a value.</summary>
public sealed class DeploymentException(string message) : QuorvelException(message);
