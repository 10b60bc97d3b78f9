using Engine.Storage;

namespace Quenlit.Utilities;

/// <summary>
/// The style-sheet module's own log levels, one for each of its types, kept in the stored preferences apart
/// from the framework's debug level. A type without a stored level logs errors and worse.
/// </summary>
public static class Log
{
    private static LogLevel[]? s_values;

    public static IReadOnlyList<LogLevel> Values => s_values ??= Enum.GetValues<LogLevel>();

    public static string KeyOf(Type type) => "LogLevel[" + type.FullName + "]";

    public static LogLevel GetLogLevel(Type type) =>
        (LogLevel)Preferences.GetInt(KeyOf(type), (int)LogLevel.Error);

    public static void SetLogLevel<T>(LogLevel logLevel) => Preferences.Set(KeyOf(typeof(T)), (int)logLevel);

    /// <summary>Stores a level only for a type that has none yet.</summary>
    public static void RegisterLogLevel(Type type, LogLevel level)
    {
        if (!Preferences.Contains(KeyOf(type)))
            Preferences.Set(KeyOf(type), (int)level);
    }

    public static bool ShouldLog(object? context, LogLevel level) =>
        context is not null && GetLogLevel(context as Type ?? context.GetType()) >= level;

    public static bool Exceptions(object? context) => ShouldLog(context, LogLevel.Exception);

    public static bool Errors(object? context) => ShouldLog(context, LogLevel.Error);

    public static bool Warnings(object? context) => ShouldLog(context, LogLevel.Warning);

    public static bool Info(object? context) => ShouldLog(context, LogLevel.Info);

    public static bool Verbose(object? context) => ShouldLog(context, LogLevel.Verbose);
}
