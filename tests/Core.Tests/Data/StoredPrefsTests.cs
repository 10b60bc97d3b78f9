/*
 * Checks values kept in the local preferences: device-wide ones, ones that belong to a user, and a
 * playthrough recorded offline. The tests compare the wrappers with the raw preferences or their
 * keys, since the key decides whose value is read.
 */
using System.IO;
using Core.Tests.Backend;
using Core.Utilities;
using Engine.Storage;

namespace Core.Tests.Data;

public sealed class StoredPrefsTests
{
    [Fact]
    public void ADefaultIsStoredOnFirstReadAndSavedOnPersist()
    {
        using var host = new TestHost();
        var file = DataFolder.PathOf(Preferences.FileName);
        var volume = new DevicePref.Int("volume", 5);

        // The order matters: reading Value stores the default 5 under the prefixed key, which the
        // second element then finds. The file does not exist until Persist runs.
        Assert.Equal((5, 5, false), (volume.Value, Preferences.GetInt("dp-volume"), File.Exists(file)));
        StoredPrefsWrapper.Persist();
        volume.Value = 8;
        StoredPrefsWrapper.Persist();
        Assert.Contains("8", File.ReadAllText(file));

        host.ExpectError("'dp-volume' has differing default values! -> '7' vs '5' !");
        // A stored value outranks a new default, so the differing 7 is reported and 8 is returned.
        Assert.Equal(8, new DevicePref.Int("volume", 7).Value);
    }

    [Fact]
    public void AValueBelongsToWhoeverWasLoggedInWhenItWasMade()
    {
        using var host = BackendHost.Start();
        // The key is fixed when the object is made. This one keeps the prefix 0 after login, while
        // the one created afterwards carries the user's hash and starts from its default.
        var before = new StoredPrefsWrapper.Bool("seen", false) { Value = true };
        host.LogIn();
        var after = new StoredPrefsWrapper.Bool("seen", false);

        Assert.Equal(("0-seen", true), (before.InternalName, before.Value));
        Assert.Equal(($"{User.Hash}-seen", false), (after.InternalName, after.Value));
    }

    [Fact]
    public void AnOfflinePlaythroughWaitsUntilItHasBeenRead()
    {
        using var host = TestHost.WithFramework();
        OfflinePlaythrough.SavePlaythrough(120);
        // Without moods the read throws, but it must not use up the playthrough: the score of 120
        // is still there for the next read.
        Assert.Throws<FormatException>(OfflinePlaythrough.GetOfflineData);

        Preferences.Set("OfflineMoods", "4;6");
        var data = OfflinePlaythrough.GetOfflineData();

        Assert.Equal(120, data?.Score);
        // Two stored numbers become three values, with 0 in the middle.
        Assert.Equal([4, 0, 6], data!.Moods);
        // A successful read consumes the data, so the same playthrough is not handed out twice.
        Assert.Null(OfflinePlaythrough.GetOfflineData());
    }
}
