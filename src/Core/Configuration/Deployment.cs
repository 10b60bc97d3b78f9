using System.IO;
using System.Threading.Tasks;
using Core.Backend;
using Engine.Resources;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>The addresses, keys and salts of one installation, as docs/deploying.md lists them. No root or endpoint ends in "/".</summary>
public sealed class Deployment
{
    public const string FileName = "deployment.json";
    public const string EnvironmentVariable = "DUNMARROW_DEPLOYMENT";

    private static readonly Deployment None = new();

    static Deployment() => ProcessState.OnReset(() => Current = None);

    /// <summary>Until a host installs one, every address is empty.</summary>
    public static Deployment Current { get; private set; } = None;

    public static bool IsInstalled => Current != None;

    public string ProductionApiRoot { get; private init; } = "";
    public string StagingApiRoot { get; private init; } = "";
    public string ContentEndpoint { get; private init; } = "";
    public string AnalyticsEndpoint { get; private init; } = "";
    public string AnalyticsKey { get; private init; } = "";
    public IReadOnlyList<string> PingAddresses { get; private init; } = [];
    public string ProbeSiteUrl { get; private init; } = "";
    public string TestFileUrl { get; private init; } = "";
    public string TestFileUrlByAddress { get; private init; } = "";
    public string? TermsOfServiceUrl { get; private init; }
    public string? UserHashSalt { get; private init; }

    /// <summary>The page on which a trainee signs in on the web; without it the game signs in on its own screens only.</summary>
    public string? HostedLoginUrl { get; private init; }

    /// <summary>The Azure AD authorization endpoint's base address, ending in "/"; the public one unless a test names another.</summary>
    public string AzureAdAuthority { get; private init; } = "https://login.microsoftonline.com/";

    /// <summary>Set by a host that starts the backend itself; connectivity is not judged until this has ended, and its failure is shown at the login.</summary>
    public Task BackendStarted { get; set; } = Task.CompletedTask;

    private Dictionary<string, string> ApiTokens { get; init; } = [];

    /// <summary>The file that the environment names, else the one beside the program, else null.</summary>
    /// <exception cref="DeploymentException">There is a file to use, but it cannot be used.</exception>
    public static Deployment? Find()
    {
        if (Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } named)
            return Load(named);
        var beside = Path.Combine(AppContext.BaseDirectory, FileName);
        return File.Exists(beside) ? Load(beside) : null;
    }

    /// <exception cref="DeploymentException">A value is missing or malformed.</exception>
    public static Deployment Parse(string json, string source = FileName)
    {
        var file = new Reader(json, source);
        return new()
        {
            ProductionApiRoot = file.Root("productionApiRoot"),
            StagingApiRoot = file.Root("stagingApiRoot"),
            ApiTokens = new() { [API.ApiTokens.Platform] = file.Text($"apiTokens.{API.ApiTokens.Platform}") },
            ContentEndpoint = file.Root("contentEndpoint"),
            AnalyticsEndpoint = file.Root("analyticsEndpoint"),
            AnalyticsKey = file.Text("analyticsKey"),
            PingAddresses = [file.Host("pingAddresses[0]"), file.Host("pingAddresses[1]")],
            ProbeSiteUrl = file.Url("probeSiteUrl"),
            TestFileUrl = file.Url("testFileUrl"),
            TestFileUrlByAddress = file.Url("testFileUrlByAddress"),
            TermsOfServiceUrl = file.Optional("termsOfServiceUrl", file.Url),
            UserHashSalt = file.Optional("userHashSalt", file.Text),
            HostedLoginUrl = file.Optional("hostedLoginUrl", file.Url),
            AzureAdAuthority = file.Optional("azureAdAuthority", file.Url) is { } authority
                ? authority.TrimEnd('/') + "/"
                : new Deployment().AzureAdAuthority,
        };
    }

    /// <summary>Makes this the current deployment. Call it before the framework starts.</summary>
    public void Install()
    {
        Current = this;
        BuiltInResources.AddText(API.ApiTokens.ResourcePath, JsonConvert.SerializeObject(ApiTokens));
    }

    private static Deployment Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new DeploymentException($"{path} cannot be read: {failure.Message}");
        }
    }

    private sealed class Reader
    {
        private readonly JObject values;
        private readonly string source;

        public Reader(string json, string source)
        {
            this.source = source;
            try
            {
                values = JObject.Parse(json);
            }
            catch (JsonReaderException failure)
            {
                // The place only: the parser's message may quote a secret.
                throw new DeploymentException(
                    $"{source} is not a JSON object (line {failure.LineNumber}, position {failure.LinePosition})."
                );
            }
        }

        public string Text(string name) => Read(name, "a text that is not empty", text => text.Length > 0);

        public string Host(string name) =>
            Read(
                name,
                "a host name or an IP address",
                text => Uri.CheckHostName(text) != UriHostNameType.Unknown
            );

        public string Url(string name) =>
            Read(
                name,
                "an http or https address",
                text => Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
            );

        public string Root(string name) => Url(name).TrimEnd('/');

        public string? Optional(string name, Func<string, string> read) =>
            values.ContainsKey(name) ? read(name) : null;

        private string Read(string name, string expected, Func<string, bool> isValid) =>
            values.SelectToken(name) switch
            {
                null => throw new DeploymentException($"{source}: \"{name}\" is missing."),
                JValue { Value: string text } when isValid(text) => text,
                _ => throw new DeploymentException($"{source}: \"{name}\" must be {expected}."),
            };
    }
}
