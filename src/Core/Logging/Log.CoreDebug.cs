/*
 * Supplies the colours with which Log builds its lines, by piece, by the namespace of the logging
 * type and by LogKind. Log passes them to the C methods of strings and DecoratedString, so they
 * show only where decoration is on.
 */
namespace Core;

public static partial class Log
{
    /// <summary>The colours of a log line's pieces and of the kinds of line.</summary>
    public static class CoreDebug
    {
        public static Color CoreEditorClass { get; } = new(1, 0.55f, 0, 1);
        public static Color CoreClass { get; } = new(0, 0.81f, 0.82f, 1);
        /// <summary>
        /// The f suffix matters: 128 / 255 in integers would be 0, not about 0.502.
        /// </summary>
        public static Color ClassName { get; } = new(0, 128 / 255f, 1, 1);
        public static Color DotSeparator { get; } = new(0.794f, 0.794f, 0.794f, 1);
        public static Color Property { get; } = new(0.44f, 0.718f, 0.757f, 1);
        public static Color Method => Property;
        public static Color MethodArguments { get; } = new(0.12f, 0.56f, 1, 1);
        public static Color Message { get; } = new(0.654f, 0.794f, 0.76f, 1);
        public static Color Assertion => C.HotPink;
        public static Color Warning => C.Orange;
        public static Color Exception => C.Red;
        public static Color Error => C.Red;
        /// <summary>
        /// Built with decoration off, so it is the bare text " ~ ".
        /// </summary>
        public static string Separator { get; } = " ~ ".C(new Color(0, 1, 0.75172424f, 1)).B().ToString();

        /// <summary>
        /// The longer prefix must come first, since "Core.Editor" also starts with "Core". A null
        /// source or a type without a namespace falls through to ClassName.
        /// </summary>
        public static Color GetNameSpaceColor(object? sourceObject) =>
            TypeOf(sourceObject)?.Namespace switch
            {
                { } name when name.StartsWith("Core.Editor", StringComparison.Ordinal) => CoreEditorClass,
                { } name when name.StartsWith("Core", StringComparison.Ordinal) => CoreClass,
                _ => ClassName,
            };

        public static Color GetLogTypeColor(LogKind logType) =>
            logType switch
            {
                LogKind.Error => Error,
                LogKind.Assertion => Assertion,
                LogKind.Warning => Warning,
                LogKind.Message => Message,
                LogKind.Exception => Exception,
                _ => C.White,
            };
    }
}
