/*
 * Tests that a deployment file in JSON supplies the service addresses and token, and that a faulty
 * one is refused with a helpful message. Both tests start from the same valid text; the second
 * spoils one spot in it and reads the exception.
 */
using Core.Backend;
using Core.Tests.Backend;

namespace Core.Tests.Configuration;

public sealed class DeploymentTests
{
    /// <summary>
    /// One root ends in a slash and the other does not, yet both must give a single slash before
    /// v1. The analytics key has to stay on the fourth line, which a test row names.
    /// </summary>
    private const string File = """
        {
          "productionApiRoot": "https://a.example/api/", "stagingApiRoot": "https://b.example/api",
          "apiTokens": { "ANDROID": "s3cret" }, "contentEndpoint": "http://c.example",
          "analyticsEndpoint": "https://d.example/prod/", "analyticsKey": "s3cret-key",
          "pingAddresses": ["192.0.2.1", "192.0.2.2"], "probeSiteUrl": "https://e.example",
          "testFileUrl": "http://f.example/t", "testFileUrlByAddress": "http://192.0.2.3/t"
        }
        """;

    [Fact]
    public void AFileSuppliesAddressesAndToken()
    {
        using var host = TestHost.WithFramework();
        Deployment.Parse(File).Install();
        Assert.Equal(("https://a.example/api/v1", "s3cret"), (API.Url, API.Token));
        API.SetEnvironment(BackendEnvironment.Staging);
        Assert.Equal("https://b.example/api/v1", API.GetRequestFactory().BaseUrl);
    }

    /// <summary>
    /// The unquoted key breaks the JSON itself, so the complaint gives a line and not a field.
    /// </summary>
    [Theory]
    [InlineData("stagingApiRoot", "staging", "\"stagingApiRoot\" is missing")]
    [InlineData("http://c.example", "c.example", "\"contentEndpoint\" must be an http")]
    [InlineData("{ \"ANDROID\": \"s3cret\" }", "\"s3cret\"", "\"apiTokens.ANDROID\" is missing")]
    [InlineData(", \"192.0.2.2\"", "", "\"pingAddresses[1]\" is missing")]
    [InlineData("\"s3cret-key\"", "s3cret-key", "line 4")]
    public void AMistakeIsNamedInOneLineWithoutSecrets(string good, string bad, string complaint)
    {
        var message = Assert
            .Throws<DeploymentException>(() => Deployment.Parse(File.Replace(good, bad)))
            .Message;
        Assert.Contains(complaint, message);
        // The pattern covers the token and the analytics key, which begins with the same text, as
        // well as any line break.
        Assert.DoesNotMatch("s3cret|\n", message);
    }
}
