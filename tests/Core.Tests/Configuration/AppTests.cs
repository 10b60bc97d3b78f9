/*
 * Tests the application's configuration, its language state and the parsing of command line
 * options. Hosts with the framework start from the built-in configuration unless the configure
 * callback supplies another, while a bare TestHost has none until a test adds the text. The tests
 * read results through App or CommandLineUtility, and check the logged error where a configuration
 * is refused.
 */
using Core.MissionSystem;
using Core.Utilities;
using Engine.Platform;
using Engine.Resources;
using Newtonsoft.Json;

namespace Core.Tests.Configuration;

public sealed class AppTests
{
    [Fact]
    public void TheLanguageFallsBackAndAnnouncesOnlyChanges()
    {
        using var host = TestHost.WithFramework();
        List<string> announced = [];
        App.State.OnLanguageChanged.AddListener(announced.Add);
        Assert.Equal(
            ("Dunmarrow", "ShopFloor", "english"),
            (App.Info.ClientCompanyName, App.Info.ModuleName, App.State.Language)
        );

        // The repeated norwegian is not announced. The empty name falls back to english, and the
        // listener is given that name and not the empty one.
        foreach (var language in new[] { "norwegian", "norwegian", "" })
            App.State.Language = language;
        Assert.Equal(["norwegian", "english"], announced);
    }

    [Fact]
    public void AConfigurationReplacedAtStartUpNamesTheClientAndWhereItsMissionsAre()
    {
        // The text is supplied through the callback because the configuration has to be there when
        // the framework starts.
        using var host = TestHost.WithFramework(configure: () =>
            BuiltInResources.AddText(
                App.AppConfig.ResourcePath,
                """{"ClientCompanyName":"Harbour","ModuleName":"Quay","FallbackLanguage":"english","IsOfflineApp":false,"SuppressMissingResourceErrors":false}"""
            )
        );

        Assert.Equal(("Harbour", "Quay"), (App.Info.ClientCompanyName, App.Info.ModuleName));
        // The client's name is lower-cased to form the folder, so Harbour becomes harbour.
        Assert.Equal("harbour/Missions", MissionManager.BuiltInPath);
        Assert.False(string.IsNullOrEmpty(BuiltInResources.FindText(MissionManager.BuiltInPath)));
    }

    /// <summary>
    /// The third row leaves out a key and the fourth sets one to null; both are refused just like
    /// text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("""{"ClientCompanyName":"A","ModuleName":"B","FallbackLanguage":"c","IsOfflineApp":false}""")]
    [InlineData(
        """{"ClientCompanyName":"A","ModuleName":null,"FallbackLanguage":"c","IsOfflineApp":false,"SuppressMissingResourceErrors":true}"""
    )]
    public void AnIncompleteConfigurationIsRefused(string json)
    {
        using var host = new TestHost();
        host.ExpectError("Missing application configuration!");
        // With no text at all, Get logs the error and returns null, whereas unusable text makes
        // reading Config throw.
        Assert.Null(App.AppConfig.Get());

        BuiltInResources.AddText(App.AppConfig.ResourcePath, json);
        host.ExpectError("ApplicationConfiguration is invalid or corrupt.");
        Assert.ThrowsAny<JsonException>(() => App.Config.IsOfflineApp);
    }

    /// <summary>
    /// Names match without regard to case and by their beginning, so env finds ENV and environment.
    /// Words within a value do not count, and only the first equals sign divides, so ab=c==
    /// survives whole.
    /// </summary>
    [Theory]
    [InlineData("env", "a=1&ENV=Staging", "Staging")]
    [InlineData("env", "environment=x", "x")]
    [InlineData("env", "env env=", "")]
    [InlineData("env", "scenarioCategory=Environment env=staging", "staging")]
    [InlineData("test", "accessToken=a-test-token", null)]
    [InlineData("accessToken", "accessToken=ab=c==", "ab=c==")]
    public void OptionsAreMatchedByNameAndKeepTheirWholeValue(string name, string arguments, string? expected)
    {
        using var host = new TestHost();
        // The program path contains both test and env, so a search that looked through it would
        // break the row that expects no match.
        Application.CommandLine = ["/opt/test-env/game", .. arguments.Split(' ')];

        Assert.Equal(
            (expected is not null, expected ?? ""),
            (CommandLineUtility.TryGetArg(name, out var value), value)
        );
    }
}
