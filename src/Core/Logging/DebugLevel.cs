namespace Core;

/// <summary>How much a class or component logs. Each level includes those below it.</summary>
public enum DebugLevel
{
    Off = 0,
    Error = 1,
    Warning = 2,
    Info = 3,
    Verbose = 4,
}
