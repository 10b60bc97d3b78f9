namespace Core.MissionSystem;

/// <summary>A mission text line that cannot be read; the message says what is wrong with it.</summary>
public sealed class MissionScriptException(string message) : Exception(message);
