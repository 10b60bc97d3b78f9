/*
 * Holds the company record that CompanyInfoRequest receives, filled by Json.NET through the names
 * in the attributes. Members missing from the answer keep their initial empty text or collection,
 * so readers should test for empty rather than null. The one piece of logic is the choice of a
 * privacy policy, which goes through a chain of fallbacks over the private list of entries.
 */
using System.Linq;
using Newtonsoft.Json;

namespace Core.Backend.Api.Model;

/// <summary>The client company: its look, its ways to sign in and its onboarding.</summary>
[ApiResponseData("/companies/current")]
public sealed partial class Company : CompanyStub
{
    /// <summary>
    /// The answer holds an array of one-member objects here, not a plain JSON object, hence the
    /// converter.
    /// </summary>
    [JsonProperty("supported_locales"), JsonConverter(typeof(KeyValueListConverter))]
    public Dictionary<string, string> SupportedLocales { get; set; } = [];

    [JsonProperty("default_locale")]
    public string DefaultLocale { get; set; } = "";

    [JsonProperty("default_country_code")]
    public string DefaultCountryCode { get; set; } = "";

    [JsonProperty("logo")]
    public string LogoUrl { get; set; } = "";

    /// <summary>
    /// The JSON names mix camel case and snake case and often differ from the property names, so no
    /// general naming rule could replace these attributes. Renaming a property is harmless to the
    /// JSON, but changing the text in its attribute is not.
    /// </summary>
    [JsonProperty("backgroundImage")]
    public string BackgroundImageUrl { get; set; } = "";

    [JsonProperty("user_display_format_string")]
    public string UserDisplayFormatString { get; set; } = "";

    [JsonProperty("buttonPrimary")]
    public string ButtonPrimaryHexColorCode { get; set; } = "";

    [JsonProperty("buttonSecondary")]
    public string ButtonSecondaryHexColorCode { get; set; } = "";

    [JsonProperty("backgroundColor")]
    public string BackgroundHexColorCode { get; set; } = "";

    [JsonProperty("onboarding_steps")]
    public string[] OnboardingSteps { get; set; } = [];

    [JsonProperty("supported_login_flows")]
    public string[] SupportedLoginFlows { get; set; } = [];

    [JsonProperty("selected_avatar_categories")]
    public string[] SelectedAvatarCategories { get; set; } = [];

    [JsonProperty("feature_flags")]
    public string[] FeatureFlags { get; set; } = [];

    [JsonProperty("hotjar_tracking_code")]
    public string HotjarTrackingCode { get; set; } = "";

    [JsonProperty("supported_registration_flows")]
    public string[] SupportedRegistrationFlows { get; set; } = [];

    [JsonProperty("azure_tenant")]
    public string AzureTenant { get; set; } = "";

    [JsonProperty("azure_client_id")]
    public string AzureClientId { get; set; } = "";

    [JsonProperty("onboarding_department_url")]
    public string OnBoardingDepartmentUrl { get; set; } = "";

    [JsonProperty("onboarding_position_url")]
    public string OnBoardingPositionUrl { get; set; } = "";

    [JsonProperty("adfs_base_uri")]
    public string AdfsBaseUrl { get; set; } = "";

    [JsonProperty("adfs_client_id")]
    public string AdfsClientId { get; set; } = "";

    [JsonProperty("privacy_policy_formats")]
    private readonly Dictionary<string, string> privacyPolicyFormats = [];

    /// <summary>
    /// Json.NET fills this private field only because it carries the attribute. The order of the
    /// entries matters, as the first one is the last resort of GetPrivacyPolicyUrlForLocale.
    /// </summary>
    [JsonProperty("privacy_policies")]
    private readonly List<PrivacyPolicyEntry> privacyPolicies = [];

    /// <summary>The policy in that locale, else the default one, else the English one, else the first.</summary>
    /// <exception cref="InvalidOperationException">The company has no privacy policy.</exception>
    public string GetPrivacyPolicyUrlForLocale(string? localeName) =>
        (
            PolicyIn(localeName)
            ?? PolicyIn("default")
            ?? PolicyIn("english")
            ?? privacyPolicies.FirstOrDefault()
        )?.Url
        ?? throw new InvalidOperationException("The company has no privacy policy.");

    /// <summary>
    /// Ignores case and returns the first match, or null, also for a null locale. With entries "de"
    /// and "English", a request for "fr" finds neither "fr" nor "default" and ends at "English".
    /// </summary>
    private PrivacyPolicyEntry? PolicyIn(string? locale) =>
        privacyPolicies.Find(entry => entry.Locale.Equals(locale, StringComparison.OrdinalIgnoreCase));

    /// <summary>Where the privacy policy is found in one locale.</summary>
    public sealed class PrivacyPolicyEntry
    {
        /// <summary>
        /// Stays empty when the answer omits it, so PolicyIn can call Equals on it; such an entry
        /// can still be chosen as the first in the list.
        /// </summary>
        [JsonProperty("locale")]
        public string Locale { get; set; } = "";

        [JsonProperty("text_url")]
        public string Url { get; set; } = "";
    }
}
