using System.Reflection;

namespace Core;

public sealed partial class RuntimeLog
{
    /// <summary>One captured line of the log, with the viewer's expansion state of its row.</summary>
    public sealed class LogEntry
    {
        private MethodBase[]? capturedStack;
        private string? stackTrace;

        public LogEntry(LogKind logType, string message, string? stackTrace)
        {
            LogType = logType;
            Message = message;
            if (string.IsNullOrEmpty(stackTrace))
                // Turned into text only when a row or the clipboard asks.
                capturedStack = StackCapture.Capture();
            else
                this.stackTrace = stackTrace;
        }

        public LogKind LogType { get; }

        public string Message { get; }

        public string StackTrace
        {
            get
            {
                if (stackTrace is null)
                {
                    stackTrace = StackCapture.Format(capturedStack);
                    capturedStack = null;
                }
                return stackTrace;
            }
        }

        /// <summary>The user opened this row's stack trace.</summary>
        public bool IsExpanded { get; set; }

        /// <summary>The row is shown open because it is the newest and automatic expansion is on.</summary>
        public bool IsAutoExpanded { get; set; }

        public override string ToString() => Message + Environment.NewLine + StackTrace;
    }
}
