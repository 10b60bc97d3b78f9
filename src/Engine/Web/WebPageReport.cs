namespace Engine.Web;

/// <summary>Something that a page did. Only addresses and status codes are observed, never what a page holds.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Url">The address, for a start or a finish; the final one after redirects, query included.</param>
/// <param name="Code">The status code of a finish, or the code of an error.</param>
/// <param name="Message">The browser's description of an error.</param>
public sealed record WebPageReport(
    WebPageReport.Kinds Kind,
    string Url = "",
    int Code = 0,
    string Message = ""
)
{
    /// <summary>The kinds of report.</summary>
    public enum Kinds
    {
        Started,
        Finished,
        Failed,

        /// <summary>The page asked to be closed.</summary>
        CloseRequested,
    }

    /// <summary>A record would print the address, whose query may carry a token.</summary>
    public override string ToString() => $"{Kind} {Code}";
}
