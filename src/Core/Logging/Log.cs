using System.Linq;

namespace Core;

/// <summary>
/// Builds log lines in one shape, "Object.Type ~ message". It writes nothing: the caller checks its
/// <see cref="DebugLevel"/> and hands the line to <see cref="PlatformLog"/>. The pieces are made with decoration
/// off, so lines are plain text.
/// </summary>
public static partial class Log
{
    /// <summary>"Type.Method(Int32 : 1,String : a)".</summary>
    public static LoggedMethod Method(object? creator, string methodName, params object?[] arguments) =>
        new(creator, methodName, arguments);

    /// <summary>"Type.Property = value".</summary>
    public static LoggedProperty Property(object? creator, string propertyName, object? propertyValue) =>
        new(creator, propertyName, propertyValue);

    /// <summary>"Type ~ text", for static classes.</summary>
    public static string Class(Type classType, string? additionalInfo = "") =>
        $"{TypeName(classType)}{CoreDebug.Separator}{additionalInfo}";

    /// <summary>"Type ~ message", preceded by the scene object's name when a living component logs.</summary>
    public static string Message(object? creator, string? message, LogKind logType = LogKind.Message)
    {
        var prefix = creator is Component { IsDestroyed: false } component
            ? $"{component.SceneObject.Name}{Dot}"
            : "";
        return $"{prefix}{TypeName(creator).B()}{CoreDebug.Separator}{message.C(CoreDebug.GetLogTypeColor(logType))}";
    }

    private static DecoratedString Dot => ".".C(CoreDebug.DotSeparator);

    private static Type? TypeOf(object? source) => source as Type ?? source?.GetType();

    private static DecoratedString TypeName(object? source) =>
        (TypeOf(source)?.Name ?? "").C(CoreDebug.GetNameSpaceColor(source));

    /// <summary>A line to which a message can be appended.</summary>
    public abstract class LoggedItem
    {
        public string Message(string? message, Color? overrideColor = null) =>
            string.IsNullOrEmpty(message)
                ? ToString()
                : $"{this}{CoreDebug.Separator}{message.C(overrideColor ?? CoreDebug.Message)}";

        /// <summary>Appends a warning's text. The severity is still the caller's choice.</summary>
        public string Warning(string? message) => Message(message, CoreDebug.Warning);

        /// <summary>Appends an error's text. The severity is still the caller's choice.</summary>
        public string Error(string? message) => Message(message, CoreDebug.Error);

        public abstract override string ToString();

        public static implicit operator string(LoggedItem? item) => item?.ToString() ?? "";
    }

    /// <summary>A method call with its arguments.</summary>
    public sealed class LoggedMethod(object? creator, string methodName, object?[] arguments) : LoggedItem
    {
        public override string ToString()
        {
            var opening = $"{methodName}(".C(CoreDebug.Method).B();
            var listed = string.Join(',', arguments.Select(Describe)).C(CoreDebug.MethodArguments);
            return $"{TypeName(creator)}{Dot}{opening}{listed}{")".C(CoreDebug.Method).B()}";
        }

        private static string Describe(object? argument) =>
            argument is null ? "null" : $"{argument.GetType().Name} : {argument}";
    }

    /// <summary>A property with its value.</summary>
    public sealed class LoggedProperty(object? creator, string propertyName, object? propertyValue)
        : LoggedItem
    {
        public override string ToString()
        {
            var member = (TypeName(creator) + Dot + propertyName.C(CoreDebug.Property)).B();
            return $"{member} = {(propertyValue?.ToString() ?? "null").C(CoreDebug.Message)}";
        }
    }
}
