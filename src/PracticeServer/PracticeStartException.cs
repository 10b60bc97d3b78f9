namespace PracticeServer;

/// <summary>Says, in words for the player, why the practice server did not start; the detail is for the log.</summary>
public sealed class PracticeStartException(string message, string detail, Exception cause)
    : Exception(message, cause)
{
    public string Detail => detail;

    public override string ToString() => $"{Detail}{Environment.NewLine}{base.ToString()}";
}
