using Newtonsoft.Json;

namespace Core.Backend.Login;

/// <summary>
/// One country of a "CountryCodes" list, as the course and the backend write it; each dial-code control derives
/// its own entry type from it.
/// </summary>
/// <param name="Name">Shown; the quick filter matches its beginning, and a name holding its dial code in
/// parentheses can be preselected.</param>
/// <param name="DialCode">Compared and stored exactly as written.</param>
public abstract record CountryCodeEntry(
    [property: JsonProperty("name")] string Name,
    [property: JsonProperty("dial_code")] string DialCode
);
