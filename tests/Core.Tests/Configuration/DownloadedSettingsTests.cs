/*
 * Checks settings that arrive in a downloaded Settings.xml instead of from built-in assets. The
 * first test serves an XML text as the course file, reads single values by name once the moment
 * before login has completed, then signs in and finds the typed settings objects changed. Setting
 * writes the XML of one entry, so the test itself lists little more than names, kinds, languages
 * and values.
 */
using Core.PropertyBindingSystem;
using Core.Scoring;

namespace Core.Tests.Configuration;

public sealed class DownloadedSettingsTests
{
    [Fact]
    public void NamedValuesComeAtOnceAndOverridesAfterLogin()
    {
        // POSITIVE carries english and german colours that differ from its default, so the blue
        // expected after login shows that a default entry was applied and not the one for a
        // language.
        var xml = $"""
            <ArrayOfLocalizedSettingsCategory>
              <LocalizedSettingsCategory><Name>ScoreColorsSettings</Name><Settings>
                {Setting(
                "POSITIVE",
                "Color",
                ("english", "#FF111111"),
                ("default", "#FF0000FF"),
                ("german", "#FF222222")
            )}
                {Setting("PositiveColor", "Color", ("default", "#FF0000FF"))}
                {Setting("Time", "Float", ("default", "2"), ("english", "3"))}
              </Settings></LocalizedSettingsCategory>
              <LocalizedSettingsCategory><Name>developer</Name><Settings>
                {Setting("globalDebugLevelOverride", "Float", ("default", "4"))}
                {Setting("accessToken", "String", ("default", "sesame-token"))}
                {Setting("consoleUnlockPhrase", "String", ("default", "open sesame"))}
              </Settings></LocalizedSettingsCategory>
            </ArrayOfLocalizedSettingsCategory>
            """;
        using var host = TestHost.Online(practice: new() { Course = { ["Settings.xml"] = xml } });
        // The mismatch is logged but does not stop the load, since the overrides are still found
        // applied after login.
        host.ExpectError("Property-type mismatch Integer vs Float");
        var colors = Settings.Get<ScoreColors>();

        host.Await(ResourceProvider.WhenCompleted(AccessMoment.BeforeLogin));
        // The name is matched without regard to case. Time has an english value, 3, but no german
        // one, so asking for german falls back to the default, 2.
        Assert.Equal((3, 2), (Settings.GetValue<float>("time"), Settings.GetValue<float>("time", "german")));
        Assert.Equal(7, Settings.GetValueOr("Absent", 7f));
        Assert.Equal(Color.Blue, new ColorChangeEventHandler().TrueColor);
        // This object was fetched before the download finished. It keeps its own colour until
        // login and is then changed in place, so code that holds a reference sees the override.
        Assert.NotEqual(Color.Blue, colors.Positive);

        host.SignIn();
        Assert.Equal(Color.Blue, colors.Positive);
        Assert.Equal(DebugLevel.Error, App.DebugLevel);
        Assert.Equal("open sesame", Settings.Get<DeveloperSettings>().consoleUnlockPhrase);
        Assert.Equal("sesame-token", Settings.Get<DeveloperSettings>().AccessToken);
        // Token and phrase both contain this word, so one search of the log covers the two
        // secrets.
        Assert.False(host.HasLogged("sesame"));
    }

    [Fact]
    public void TheSimulatedUserReadsAsABackendRecord() =>
        Assert.True(new DeveloperSettings().SimulatedUserInfo is { Id: 9519, FirstName: "Robin" });

    private static string Setting(string name, string kind, params (string Language, string Value)[] entries)
    {
        // The kind becomes part of the element name: Float gives OptionalDataFloat around the
        // value. Texts are inserted unescaped and must therefore be valid XML already.
        var languages = Array.ConvertAll(
            entries,
            entry =>
                $"<LocalizedSetting><Language>{entry.Language}</Language><OptionalData{kind}><Value>{entry.Value}</Value></OptionalData{kind}></LocalizedSetting>"
        );
        return $"<LocalizedSettings><Name>{name}</Name><Languages>{string.Concat(languages)}</Languages></LocalizedSettings>";
    }
}
