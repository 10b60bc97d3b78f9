namespace Quenlit.Utilities;

/// <summary>How much the style-sheet module says about one of its types.</summary>
public enum LogLevel
{
    None = 0,
    Exception = 1,
    Error = 2,
    Warning = 3,
    Info = 4,
    Verbose = 5,
}
