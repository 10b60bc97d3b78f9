using System.Globalization;

namespace Core;

/// <summary>
/// Writes a line to the log whenever one of its handlers is called, so that any event of a scene can be
/// watched: the object's name, then the message in the chosen kind, colour and format.
/// </summary>
public sealed class EngineEventLoggerHelper : Component
{
    public const string AssertPrefix = "ASSERT: ";

    [Stored]
    public bool isEnabled = true;

    [Stored]
    public Color color = new(0.5f, 0.5f, 0.5f, 1);

    [Stored]
    public LogKind logType = LogKind.Message;

    [Stored]
    public bool useStringFormat;

    /// <summary>A format with one placeholder, "{0}", for the message.</summary>
    [Stored]
    public string stringFormat = "";

    public void OnEvent(string message) => LogMessage(message);

    public void OnEvent(bool boolean) => LogMessage(boolean ? "True" : "False");

    public void OnEvent(float message) => LogMessage(message.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes the local date and time, as in 04/07/2026 17:05:09.</summary>
    public void Timestamp() =>
        LogMessage(DateTime.Now.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture));

    private void LogMessage(string message)
    {
        if (!isEnabled)
            return;

        if (useStringFormat && !string.IsNullOrEmpty(stringFormat))
        {
            try
            {
                message = string.Format(CultureInfo.InvariantCulture, stringFormat, message);
            }
            catch (FormatException)
            {
                PlatformLog.Warning(
                    "StringFormat is not a valid string format string for one argument: " + stringFormat,
                    this
                );
            }
        }

        string line = $"{SceneObject.Name}: {message.B().C(color)}";
        switch (logType)
        {
            case LogKind.Error:
                PlatformLog.Error(line);
                break;
            case LogKind.Assertion:
                PlatformLog.Warning(AssertPrefix + line, this);
                break;
            case LogKind.Warning:
                PlatformLog.Warning(line, this);
                break;
            case LogKind.Message:
                PlatformLog.Message(line, this);
                break;
            case LogKind.Exception:
                PlatformLog.Exception(new EventLoggedException(line), this);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(logType), logType, "Not a kind of log line.");
        }
    }
}
