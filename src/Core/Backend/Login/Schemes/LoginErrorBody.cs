using Core.Backend.Api;
using Newtonsoft.Json;

namespace Core.Backend.Login;

/// <summary>Reads the body of a refused login request without logging, since a missing or foreign body is expected.</summary>
internal static class LoginErrorBody
{
    public static T? Read<T>(Exception failure)
        where T : class
    {
        if ((failure as ApiRequestException)?.WebRequest?.ResponseText is not { Length: > 0 } text)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static int? StatusCode(Exception failure) =>
        (failure as ApiRequestException)?.WebRequest?.StatusCode;

    /// <summary>The text of <paramref name="prefix"/> and the backend's status word, where the texts have one.</summary>
    public static string? TextForStatus(string prefix, Exception failure) =>
        Read<ResponseHelper.Error>(failure)?.Status is { Length: > 0 } status
        && Texts.Contains(prefix + status)
            ? Texts.Get(prefix + status)
            : null;
}
