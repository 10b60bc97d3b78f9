namespace PracticeServer.Http;

/// <summary>
/// How long the fields that outside input fills may be. Longer ones are refused before anything is looked up or
/// kept, so that no caller can make the server hold or work through a text of any size.
/// </summary>
internal static class FieldLimits
{
    /// <summary>A user name, or the e-mail address or phone number given in its place: no address is longer.</summary>
    public const int Login = 254;

    public const int Password = 128;

    /// <summary>The codes that the server sends are a few digits.</summary>
    public const int Code = 16;

    /// <summary>A device's proof of an account, which the server makes 64 hex digits long.</summary>
    public const int Proof = 128;

    /// <summary>A department or a position, which every colleague's leaderboard shows: a few words.</summary>
    public const int Label = 100;

    /// <summary>Any other field of a sign-in page, such as the state or the address to return to.</summary>
    public const int PageField = 2048;

    public static bool Fits(string? text, int limit) => text is null || text.Length <= limit;
}
