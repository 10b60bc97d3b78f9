/*
 * Checks the named values that are kept on the server for a user or for the whole product. A write
 * changes the store at once and is posted after a short wait; when posting is not possible, a
 * backup in the local preferences holds the values until a later attempt. The constructor logs in,
 * saves Kept as 1 and clears the request log, so the counts in a test cover its own requests.
 * RestartWithoutBackup then shows whether a value really reached the server.
 */
using Core.Data;
using Core.Tests.Backend;
using Engine.Storage;

namespace Core.Tests.Data;

public sealed class VariableTests : IDisposable
{
    private const string Fetch = "GET /api/v1/users/me/prefs/7";
    private const string Post = "POST /api/v1/users/me/prefs/7";
    private const string BackupKey = "OnlinePrefsBackup1.7";

    private readonly TestHost host = BackendHost.LoggedIn();

    public VariableTests()
    {
        Store.SetInt("Kept", 1);
        host.Await(Store.Save());
        host.Server.ForgetRequests();
    }

    /// <summary>
    /// Looked up on each use, because a restart or another login replaces the user's store and a
    /// kept reference would go on pointing at the old one.
    /// </summary>
    private static IPersistentData Store => User.Variables!.Schedule;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABurstOfWritesIsPostedOnceASecondLater()
    {
        Store.SetFloat("Volume", 0.5f);
        host.Run(0.5f);
        Store.SetBool("Seen", true);
        // Loading now would overwrite the two waiting values, so the store refuses until they have
        // been posted.
        Assert.StartsWith("Unsaved local changes", host.AwaitFailure(Store.Refresh()).Message);
        // Now 1.4 seconds after the first write but 0.9 after the second, and still nothing is
        // posted: each write starts the wait of one second again.
        host.Run(0.9f);
        Assert.Equal(0, host.Server.CountRequests(Post));
        host.Run(10);
        Assert.Equal(1, host.Server.CountRequests(Post));

        RestartWithoutBackup();
        // Values of different types share one text form, so the float reads back as 0.5 in a
        // string, while a boolean cannot be read as an integer.
        Assert.Equal(
            ("0.5", true, 9),
            (Store.GetString("Volume"), Store.GetBool("Seen"), Store.GetInt("Absent", 9))
        );
        Assert.Throws<FormatException>(() => Store.GetInt("Seen"));
    }

    [Fact]
    public void WritesDuringAPostOrALoadAreNotLost()
    {
        var save = Store.Save();
        // Written after the post has begun, so it has to be sent by a later post and must not be
        // marked as saved along with the first.
        Store.SetInt("DuringPost", 2);
        host.Await(save);
        host.Run(2);
        var load = Store.Refresh();
        // The answer to the load does not know this value, so it must be kept on top of what
        // arrives.
        Store.SetInt("DuringLoad", 3);
        host.Await(load);
        host.Run(2);

        RestartWithoutBackup();
        Assert.Equal((2, 3), (Store.GetInt("DuringPost"), Store.GetInt("DuringLoad")));
    }

    [Fact]
    public void AFailedPostIsBackedUpAndRetried()
    {
        host.ExpectError("500");
        host.Server.Break(Post, Fault.ServerError);
        Store.SetInt("New", 2);
        // The post fails after about a second, and no second attempt follows within these five.
        // The two seconds after mending are enough for the retry.
        host.Run(5);
        Assert.Equal(1, host.Server.CountRequests(Post));
        Assert.Contains("New", Preferences.GetText(BackupKey));

        host.Server.Mend();
        host.Run(2);
        RestartWithoutBackup();
        Assert.Equal(2, Store.GetInt("New"));
    }

    // A refusal would be refused again; a failure is tried again, each time later.
    [Theory]
    [InlineData(422, 1)]
    [InlineData(500, 4)]
    public void ARefusedPostIsNotRetriedAndAFailedOneBacksOff(int status, int posts)
    {
        host.ExpectError($"{status}");
        host.Server.Answer(Post, """{"success":false,"status":"refused"}""", status);
        Store.SetInt("New", 2);
        // In a minute a refused post is sent once and a failing one four times; a steady retry
        // every few seconds would give many more.
        host.Run(60);
        Assert.Equal(posts, host.Server.CountRequests(Post));
    }

    /// <summary>
    /// The server holds 1 and the backup 5. A backup with an old time loses, one with a far later
    /// time wins, and a time that cannot be read counts as not newer.
    /// </summary>
    [Theory]
    [InlineData("01/01/2001 00:00:00.000", 1)]
    [InlineData("31/12/2999 00:00:00.000", 5)]
    [InlineData("the day after tomorrow", 1)]
    public void OnlyANewerBackupWinsAndIsUploaded(string time, int expected)
    {
        Preferences.Set(BackupKey, $$"""{"TimeStamp":"{{time}}","Names":["Kept"],"Values":["5"]}""");
        host.Await(Store.Refresh());
        // Deletes the backup, so a 5 found afterwards must have been uploaded by the refresh.
        RestartWithoutBackup();
        Assert.Equal(expected, Store.GetInt("Kept"));
    }

    /// <summary>
    /// The second answer is valid JSON, but its one name has no value, so it has to be rejected as
    /// a whole.
    /// </summary>
    [Theory]
    [InlineData("<garbage")]
    [InlineData("""{"names":["a"],"values":[]}""")]
    public void AnUnreadableAnswerDestroysNothing(string answer)
    {
        if (answer.StartsWith('<'))
            host.ExpectError("VariablesClient.Load()");
        host.Server.Answer(Fetch, answer);
        host.AwaitFailure(Store.Refresh());
        Assert.Equal(1, Store.GetInt("Kept"));

        host.Server.Mend();
        host.Await(Store.Refresh());
        // The failed load must neither change the values nor cause a post that would overwrite the
        // server's copy.
        Assert.Equal((1, 0), (Store.GetInt("Kept"), host.Server.CountRequests(Post)));
    }

    [Fact]
    public void AWriteBeforeTheFirstLoadWaitsForItAndGoesOnTop()
    {
        host.Restart();
        host.ExpectError("500");
        host.Server.Break(Fetch, Fault.ServerError);
        host.AwaitFailure(User.Initialize(host.AccessTokenOf()));
        Store.SetInt("Early", 2);
        host.Run(8);
        FrameLoop.NotifyPause(true);
        // Until the first load succeeds the store knows Early but not Kept. Posting it or backing
        // it up, even on a pause, could displace the values on the server.
        Assert.Equal((0, false), (host.Server.CountRequests(Post), Preferences.Contains(BackupKey)));

        host.Server.Mend();
        host.Run(11);
        RestartWithoutBackup();
        Assert.Equal((1, 2), (Store.GetInt("Kept"), Store.GetInt("Early")));
    }

    [Fact]
    public void OfflineTheBackupIsWrittenAtIntervalsAndPostedLater()
    {
        host.Server.Stop();
        host.RunUntil(() => App.State.IsOffline);
        Store.SetInt("Offline", 2);
        host.RunUntil(() => Preferences.Contains(BackupKey));
        Preferences.Delete(BackupKey);
        // No new backup appears within four seconds of the last, so it is not written every frame.
        host.Run(4);
        Assert.False(Preferences.Contains(BackupKey));

        host.Server.Start();
        // The backup was deleted above, so the value is posted from memory once the server is
        // back.
        host.Run(10);
        RestartWithoutBackup();
        Assert.Equal(2, Store.GetInt("Offline"));
    }

    [Fact]
    public void UnsavedValuesStayWithTheirUser()
    {
        Store.SetInt("Mine", 2);
        host.LogIn("newcomer");
        host.Run(2);

        Assert.False(Store.HasKey("Mine"));
        // The unsaved value goes into the first user's backup under that user's key and does not
        // appear in the newcomer's store.
        Assert.Contains("Mine", Preferences.GetText(BackupKey));
    }

    [Fact]
    public void APurgeEmptiesTheStoreAtTheNextLoad()
    {
        Store.Purge();
        // The restart that follows loads the store afresh, so the purge must have reached the
        // server and not just this copy.
        host.Await(Store.Refresh());
        RestartWithoutBackup();
        Assert.False(Store.HasKey("Kept"));
    }

    [Fact]
    public void TheProductsVariablesAreSharedByItsUsers()
    {
        Product.Variables.Schedule.SetString("Motto", "Fresh");
        host.Run(2);
        // A plain restart instead of RestartWithoutBackup, which would log the first user in
        // again; here another user has to find the value.
        host.Restart();
        host.LogIn("newcomer");
        host.Await(Product.Variables.RefreshAll());
        Assert.Equal("Fresh", Product.Variables.Schedule.GetString("Motto"));
    }

    /// <summary>What the store holds afterwards has come from the server.</summary>
    private void RestartWithoutBackup()
    {
        host.Restart();
        // Deleted between restart and login, so that a backup written before the restart is gone
        // and the login has none to merge.
        Preferences.Delete(BackupKey);
        host.LogIn();
    }
}
