using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>A user as the backend knows them.</summary>
[ApiResponseData("/users/me")]
public sealed class UserInfo : IUserInfo
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("first_name")]
    public string FirstName { get; set; } = "";

    [JsonProperty("last_name")]
    public string LastName { get; set; } = "";

    [JsonProperty("username")]
    public string Username { get; set; } = "";

    [JsonProperty("department")]
    public string Department { get; set; } = "";

    [JsonProperty("email")]
    public string Email { get; set; } = "";

    [JsonProperty("position")]
    public string Position { get; set; } = "";

    [JsonProperty("locale")]
    public string Locale { get; set; } = "";

    [JsonProperty("anonymous")]
    public bool IsAnonymous { get; set; }

    [JsonProperty("level")]
    public int Level { get; set; }

    [JsonProperty("image")]
    public string AvatarImageUrl { get; set; } = "";

    [JsonProperty("required_onboarding_steps")]
    public string[] RequiredOnboardingSteps { get; set; } = [];

    IEnumerable<string> IUserInfo.RequiredOnboardingSteps => RequiredOnboardingSteps;

    public override int GetHashCode() => unchecked((Id ^ 0x050C5D1F) * 16777619) ^ Username.GetHashCode();
}
