/*
 * Checks how texts are looked up by token and language, before and after the table has arrived.
 * Each test opens its own host and hands the table to Texts.HandleTextsReady itself, which stands
 * for the moment of loading. Lookups made earlier get the token or a pending result, and
 * observables are updated when the table or the language changes.
 */
using System.Globalization;
using Core.Localization;
using Core.PropertyBindingSystem;

namespace Core.Tests.Localization;

public sealed class TextsTests
{
    /// <summary>
    /// The table is untidy on purpose of the cases below: text before the root, "any" in place of
    /// "id", a language name with a capital and a blank translation. Of the two entries for hello,
    /// the one with "any" answers, so English gives Hello and not Hi.
    /// </summary>
    private const string Table = """
        junk<Texts>
          <Text id="hello"><english>Hi</english></Text>
          <Text any="hello"><english>Hello</english><Norwegian>Hei</Norwegian></Text>
          <Text id="bye"><english>Bye</english><norwegian> </norwegian></Text>
        </Texts>
        """;

    /// <summary>
    /// A blank translation counts as missing, so bye in Norwegian gives the English Bye and logs a
    /// line. A token that is not in the table comes back as it is.
    /// </summary>
    [Theory]
    [InlineData("HELLO", "English", "Hello", null)]
    [InlineData("hello", "norwegian", "Hei", null)]
    [InlineData("bye", "norwegian", "Bye", "Using fallback language for token: bye")]
    [InlineData("nope", "english", "nope", "Token nope not found, while using fallback-language english")]
    [InlineData("nope", "german", "nope", "Token nope not found, while using fallback language english")]
    public void LookupsFallBackToEnglishAndThenToTheToken(
        string token,
        string language,
        string text,
        string? line
    )
    {
        using var host = TestHost.WithFramework();
        Texts.HandleTextsReady(Table);
        // Only the unknown token comes back unchanged, as the comparison respects case. That
        // lookup logs an error, which the host has to be told to expect.
        if (text == token)
            host.ExpectError("not found");

        Assert.Equal(text, Texts.Get(token, language));
        Assert.True(line is null ? !host.HasLogged("fallback") : host.HasLogged(line));
    }

    [Fact]
    public void EarlyLookupsWaitForTheTable()
    {
        using var host = TestHost.WithFramework();
        // The first error comes from the plain Get before loading, the second from the waiting
        // lookup of nope once the table is there.
        host.ExpectError("Texts not loaded yet.");
        host.ExpectError("Token nope not found");
        var (found, missing, loaded) = (
            Texts.GetEventually("hello"),
            Texts.GetEventually("nope"),
            Texts.Loaded
        );
        // Waiting lookups are shared by token without regard to case, so both callers hold the
        // same pending result.
        Assert.Same(found, Texts.GetEventually("HELLO"));
        Assert.Equal("hello", Texts.Get("hello"));

        Texts.HandleTextsReady(Table);

        Assert.False(loaded.IsPending);
        Assert.Equal("Hello", found.Value);
        Assert.Equal(
            "nope (language: english)",
            Assert.IsType<Texts.TokenNotFoundException>(missing.Error).Message
        );
    }

    [Fact]
    public void AnObservableFollowsTheLanguageUntilItsOwnerIsDestroyed()
    {
        using var host = TestHost.WithFramework();
        var owner = host.Add(new Owner());
        LocalizedTextObservable title = "";
        title.Set(owner, "hello", "Title");
        List<string> shown = [];
        title.Subscribe(shown.Add);

        Texts.HandleTextsReady(Table);
        App.State.Language = "norwegian";
        Assert.Equal("nb-NO", CultureInfo.CurrentCulture.Name);
        // The owner goes before the language changes back. Were the observable still bound, a
        // second Hello would end the list.
        owner.SceneObject.DestroyNow();
        App.State.Language = "english";

        Assert.Equal(["hello", "Hello", "Hei"], shown);
    }

    private sealed class Owner : ObservableBehaviour;
}
