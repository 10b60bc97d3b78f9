/*
 * Checks how a settings asset relates to its runtime copy, using a small BrewSettings asset that
 * the constructor registers as a built-in resource. The tests change the copy, reset or persist
 * it, count the change notices that reach Listener components, and compare category names. The
 * test framework creates this class anew for each test, so host and assets are not shared.
 */
using Engine.Resources;

namespace Core.Tests.Configuration;

public sealed class SettingsTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly BrewSettings builtIn = new();

    public SettingsTests()
    {
        BuiltInResources.Add("Config/Brew", builtIn);
        // A second asset of the same type under another name. The copy must start at 25; a lookup
        // by type alone could pick this one and give 99.
        BuiltInResources.Add("Config/SecondBrew", new BrewSettings { seconds = 99 });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheWorkingCopyIsResetFromAndPersistedToTheBuiltInObject()
    {
        // False because there is no working copy to reset until Get has made one; the same call
        // returns true further down.
        Assert.False(Settings.Reset<BrewSettings>());
        var copy = Settings.Get<BrewSettings>();
        Assert.Equal(("BrewSettings (Runtime Copy)", 25), (copy.name, copy.seconds));

        copy.seconds = 30;
        Assert.True(Settings.Reset<BrewSettings>());
        Assert.Equal(25, copy.seconds);

        copy.seconds = 30;
        Settings.Persist<BrewSettings>();
        Assert.Equal(30, builtIn.seconds);
        // Persisting copies the values into the built-in object and leaves the working copy in
        // use, so references to it stay valid.
        Assert.Same(copy, Settings.Get<BrewSettings>());
        Assert.Equal(
            "ProjectSettings was not found.",
            Assert.Throws<SettingNotFoundException>(Settings.Get<ProjectSettings>).Message
        );
    }

    [Fact]
    public void HandlersEndWhenUnsubscribedOrDestroyed()
    {
        Listener kept = host.Add(new Listener()),
            unsubscribed = host.Add(new Listener()),
            destroyed = host.Add(new Listener());
        foreach (var listener in new[] { kept, kept, unsubscribed, unsubscribed, destroyed })
            builtIn.OnModified(true, listener.Hear);
        // One call removes both subscriptions of this listener, while the one subscribed twice and
        // kept is called twice: hence 0 and 2.
        Settings.OnModified<BrewSettings>(false, unsubscribed.Hear);
        destroyed.DestroyNow();
        Settings.NotifyModified(builtIn);

        Assert.Equal((2, 0, 0), (kept.Count, unsubscribed.Count, destroyed.Count));
    }

    /// <summary>
    /// The rest of the name ignores case, so brew matches. The ending is cut in its exact case, in
    /// the singular too; brewsettings keeps its ending and does not match.
    /// </summary>
    [Theory]
    [InlineData("brew", true)]
    [InlineData("BrewSettings", true)]
    [InlineData("brewSetting", true)]
    [InlineData("brewsettings", false)]
    public void ACategoryLosesItsSuffixOnlyInExactCase(string category, bool matches) =>
        Assert.Equal(matches, SettingsAsset.CompareCategory(category, builtIn));

    private sealed class BrewSettings : SettingsAsset
    {
        [Stored]
        public int seconds = 25;
    }

    private sealed class Listener : Component
    {
        public int Count { get; private set; }

        public void Hear(BrewSettings settings) => Count++;
    }
}
