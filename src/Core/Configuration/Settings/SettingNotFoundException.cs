namespace Core;

/// <summary>The package holds no settings object of the type that was asked for.</summary>
public sealed class SettingNotFoundException(string description) : QuorvelException(description);
