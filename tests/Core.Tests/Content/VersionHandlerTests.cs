/*
 * Checks how versioned texts, pictures, sounds, archives and videos are downloaded, cached and
 * served again offline. Start runs a host whose server has small files added and whose list of
 * resource consumers is empty, so that the course's usual dependencies do not disturb the request
 * counts. Get chooses the loader by file extension, and CacheFile finds the copy on disk. Between
 * requests the tests break, stop or mend the server, restart the host or tamper with the cache,
 * then check the next answer, the log and the requests.
 */
using System.IO;
using System.IO.Compression;
using Core.Utilities;
using Engine.Audio;
using Engine.Imaging;
using Engine.Promises;
using Engine.Resources;
using Engine.Storage;

namespace Core.Tests.Content;

public sealed class VersionHandlerTests
{
    private const string ListFailed = "Failed to download 'versions' from server";

    /// <summary>
    /// One file for each branch of Get, so the shared theory covers all four loaders.
    /// </summary>
    public static TheoryData<string> Files => ["note.txt", "cup.png", "microwave.wav", "extras.zip"];

    [Theory]
    [MemberData(nameof(Files))]
    public void RequestsShareOneDownloadWhoseFileAlsoServesOffline(string file)
    {
        using var host = Start();
        // The two requests overlap and the third comes after they finish; all three must be met by
        // a single download.
        host.Await(Promise.All(Get(file), Get(file)));
        host.Await(Get(file));
        Assert.Equal(1, host.Server.CountRequests(file));

        host.Server.Stop();
        // The restart drops what was held in memory, so with the server stopped the answer has to
        // come from the disk.
        host.Restart();
        host.Await(Get(file));
        // Keeping the extension sends the unknown name through the same loader as the file under
        // test.
        Assert.IsType<MissingResourceException>(host.AwaitFailure(Get("unknown" + Path.GetExtension(file))));
    }

    [Theory]
    [InlineData("note.txt", Fault.Slow)]
    [InlineData("note.txt", Fault.HalfAFile)]
    [InlineData("cup.png", Fault.ServerError)]
    [InlineData("cup.png", Fault.Garbage)]
    [InlineData("microwave.wav", Fault.ServerError)]
    [InlineData("microwave.wav", Fault.Garbage)]
    [InlineData("extras.zip", Fault.ServerError)]
    [InlineData("extras.zip", Fault.Garbage)]
    public void AFailedDownloadIsAnsweredAndTheNextRequestTriesAgain(string file, Fault fault)
    {
        using var host = Start(server => server.Break(file, fault));
        var spoiled = Get(file);
        spoiled.IgnoreFailure();
        // The wait is bounded by host time, and it has to outlast the slow case, where the request
        // fails because the answer takes too long.
        host.RunUntil(() => !spoiled.IsPending, seconds: 90);
        Assert.IsType<MissingResourceException>(spoiled.Error);
        // A failed download has to be counted out again, just like a finished one.
        Assert.Equal(0, VersionHandler.CurrentDownloadCount);

        host.Server.Mend();
        // Asked without a restart, so the earlier failure must not be remembered as the answer for
        // this name.
        host.Await(Get(file));
    }

    [Theory]
    [InlineData("cup.png", "Texture invalid: ")]
    [InlineData("microwave.wav", "Invalid AudioClip:")]
    public void ADamagedCacheFileIsAnsweredAndThenReplaced(string file, string error)
    {
        using var host = Start();
        host.Await(Get(file));
        // The file still exists and is still recorded, so the damage comes to light when its
        // content is decoded.
        File.WriteAllText(CacheFile($"Media/{file}"), "rot");

        host.ExpectError(error);
        // This request fails and clears the way for the next, which obtains a good file. The
        // caller therefore sees one failure and not a lasting one.
        host.AwaitFailure(Get(file));
        host.Await(Get(file));
    }

    [Theory]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.Slow)]
    public void WithoutTheServersListTheCacheServes(Fault fault)
    {
        using var host = Start();
        host.Await(Get("note.txt"));
        host.Server.Break("Versions.xml", fault);
        host.ExpectError(ListFailed);
        host.Restart();

        // The flag turns true here although no usable list arrived, so it does not prove that the
        // server's list was read.
        host.RunUntil(() => VersionHandler.HasFetchedVersions, seconds: 60);
        Assert.Equal("Oat milk", host.Await(VersionedText.Get("note")));
    }

    [Fact]
    public void AnUnreadableDeviceListCountsAsAbsent()
    {
        using var host = Start();
        host.Await(Get("note.txt"));
        // Cut off in the middle of a tag, the list cannot be parsed. The device then counts as
        // having no files, and the note is downloaded a second time although its file is still
        // there.
        File.WriteAllText(CacheFile("Versions.xml"), "<Versions><Ver");
        host.Restart();

        host.Await(Get("note.txt"));
        Assert.Equal(2, host.Server.CountRequests("note.txt"));
    }

    [Fact]
    public void AFirstStartOfflineUsesBuiltInCopiesAndLoadsOnceConnected()
    {
        using var host = Start(server => server.Stop());
        host.ExpectError("Offline and no 'local versions'.");
        // With neither a server nor a cache, a copy among the built-in resources is the last
        // resort. The picture requested next has none and fails.
        BuiltInResources.AddText(VersionHandler.GetResourcePath("Texts/note"), "Built in");
        Assert.Equal("Built in", host.Await(VersionedText.Get("note")));
        host.AwaitFailure(Get("cup.png"));

        host.Server.Start();
        host.RunUntil(() => VersionHandler.HasFetchedVersions);
        // The built-in answer must not stick: the same name yields the server's text once the list
        // has been fetched.
        Assert.Equal("Oat milk", host.Await(VersionedText.Get("note")));
    }

    [Fact]
    public void TheLanguageThatWasDownloadedIsTheOneRecorded()
    {
        // The norwegian entry comes first, but the english one must be taken and recorded.
        // Recording the wrong language would cause another download after the restart, and the
        // single request expected below would become two. The backslash in the path also has to
        // turn into a slash in the address.
        using var host = Start(
            Listing(
                """
                <Version name="note" versionnumber="1" language="norwegian" path="other.txt"/>
                <Version name="note" versionnumber="2" language="english" path="Media\note.txt"/>
                """
            )
        );
        host.Await(Get("note.txt"));
        host.Restart();

        Assert.Equal("Oat milk", host.Await(VersionedText.Get("note")));
        Assert.EndsWith(
            "Media/note.txt?version=2",
            Assert.Single(host.Server.Requests, request => request.Contains(".txt?"))
        );
    }

    /// <summary>
    /// The first path leaves the folder at once. The second begins inside Media, climbs two levels
    /// and uses backslashes, so looking at the start of a path or at forward slashes would not be
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData(@"Media\..\..\ShopFloorPlus\secret.txt")]
    public void APathOutOfTheCacheFolderIsRefused(string path)
    {
        using var host = Start(Listing($"""<Version name="secret" versionnumber="1" path="{path}"/>"""));
        // The server does offer the file, so the failure comes from refusing the path and not from
        // a missing download.
        host.Server.Answer("secret.txt", "overwritten");
        host.ExpectError("outside the cache folder");

        host.AwaitFailure(Get("secret.txt"));
        // Searches everything under the data root, because a wrongly resolved path could put the
        // file in any folder there.
        Assert.Empty(Directory.GetFiles(DataFolder.Root, "secret.txt", SearchOption.AllDirectories));
    }

    [Fact]
    public void AFileThatCannotBeCachedIsDeliveredButNotRecordedAndLoggedOnce()
    {
        using var host = Start();
        // A directory that bears the file's name makes writing the cache file fail while the
        // download itself succeeds.
        Directory.CreateDirectory(CacheFile("Media/note.txt"));
        host.ExpectError("a folder of that name is in the way");

        // The second round meets the same obstacle and still has to deliver the text, but the log
        // may hold just one failure for both.
        foreach (var _ in new[] { 1, 2 })
        {
            Assert.Equal("Oat milk", host.Await(VersionedText.Get("note")));
            VersionHandler.Distrust("note");
        }
        // A record without a file would make later starts look for a copy that does not exist.
        Assert.Null(VersionHandler.GetLocalVersionedResource("note"));
        Assert.Single(host.Log, line => line.IsFailure);
    }

    [Fact]
    public void AVersionListThatCannotBeWrittenIsLoggedOnceWithWhatItCosts()
    {
        using var host = Start();
        Directory.CreateDirectory(CacheFile("Versions.xml"));
        host.ExpectError("each start downloads the whole course again");

        // Two downloads each give a reason to write the list, yet the log may name its path in a
        // single failure.
        host.Await(Get("note.txt"));
        host.Await(Get("cup.png"));
        Assert.Single(host.Log, line => line.IsFailure && line.Text.Contains(CacheFile("Versions.xml")));
    }

    [Fact]
    public void AVideoPlaysFromItsAddressUntilItIsCachedUnderItsPath()
    {
        // The text file stands in the list as a video, which suffices because the test compares
        // addresses and content and plays nothing.
        using var host = Start(
            Listing("""<Version name="intro" versionnumber="1" path="Media/note.txt"/>""")
        );
        Assert.StartsWith("http://", host.Await(VersionedVideo.Get("intro")));

        // The first request answered with the address at once, and the file is cached while frames
        // run. Reading the second answer as a file proves that it is a local path.
        host.RunUntil(() => VersionedVideo.IsCached("intro"));
        Assert.Equal("Oat milk", File.ReadAllText(host.Await(VersionedVideo.Get("intro"))));
    }

    [Fact]
    public void ASoundIsNotTakenForWavBecauseOfItsName()
    {
        // A real voice file gets a name that contains the letters wav, so the format must not be
        // judged by searching the name.
        var voice = Directory.GetFiles(SampleCourse.Folder, "*.ogg", SearchOption.AllDirectories)[0];
        using var host = Start(server =>
            server.WriteCourseBytes("Media/waves.ogg", File.ReadAllBytes(voice))
        );
        host.Await(VersionedAudioClip.Get("waves"));
    }

    [Fact]
    public void ACachedMp3IsAnsweredByItsBuiltInCopyOrNull()
    {
        using var host = Start(Listing("""<Version name="bell" versionnumber="1" path="bell.mp3"/>"""));
        host.RunUntil(() => VersionHandler.HasFetchedVersions);
        // Records the sound as present on the device, and the next line puts a file in its place,
        // so the request is met from the cache without a download.
        VersionHandler.UpdateLocalVersion("bell", null);
        File.WriteAllText(CacheFile("bell.mp3"), "no decoder reads this");
        host.AwaitFailure(VersionedAudioClip.Get("bell"));

        var builtIn = new AudioClip("bell", new Waveform([0, 0], 1, 8000));
        BuiltInResources.Add(VersionHandler.GetResourcePath("Sounds/english/bell"), builtIn);
        // The cached file is still unreadable; the answer changes from a failure to the built-in
        // clip because that clip now exists.
        Assert.Same(builtIn, host.Await(VersionedAudioClip.Get("bell")));
    }

    [Fact]
    public void CachingAPictureLeavesNoTextureBehind()
    {
        using var host = Start();
        host.RunUntil(() => VersionHandler.HasFetchedVersions);
        // Counted after the version list has arrived, so textures created during the start do not
        // blur the comparison.
        var before = Texture2D.LiveCount;
        // The second pass asks again for a picture that the first has already requested, and
        // neither may leave a texture alive.
        for (var i = 0; i < 2; i++)
        {
            VersionedSprite.Cache("cup");
            host.Step(5);
        }

        Assert.True(File.Exists(CacheFile("Media/cup.png")));
        Assert.Equal(before, Texture2D.LiveCount);
    }

    private static TestHost Start(Action<TestServer>? beforeStart = null) =>
        TestHost.Online(
            configure: () => BuiltInResources.Add("Config/ResourceConsumers", new ResourceConsumers()),
            practice: new()
            {
                BeforeStart = server =>
                {
                    server.WriteCourseFile("Media/note.txt", "Oat milk");
                    server.WriteCourseBytes("Media/cup.png", new Texture2D(2, 2).EncodePng());
                    server.WriteCourseBytes("Media/microwave.wav", Voices.Silence(seconds: 0.01f));
                    server.WriteCourseBytes("Media/extras.zip", Zip());
                    // Runs last, so that a test can replace or break the files written above
                    // before the host starts.
                    beforeStart?.Invoke(server);
                },
            }
        );

    /// <summary>
    /// Replaces the server's version list with the given entries. Handed to Start, it takes effect
    /// before the first request for the list.
    /// </summary>
    private static Action<TestServer> Listing(string entries) =>
        server => server.Answer("Versions.xml", $"<Versions>{entries}</Versions>");

    /// <summary>
    /// The loaders give different result types, so their common base is returned; callers that need
    /// the content ask VersionedText or another loader directly. Extensions without a case of their
    /// own go to the text loader.
    /// </summary>
    private static PromiseBase Get(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return Path.GetExtension(file) switch
        {
            ".png" => VersionedSprite.Get(name),
            ".wav" => VersionedAudioClip.Get(name),
            ".zip" => VersionedContentBundle.Get(name),
            _ => VersionedText.Get(name),
        };
    }

    private static string CacheFile(string path) => DataFolder.PathOf(VersionHandler.GetDataPath(path));

    private static byte[] Zip()
    {
        var bytes = new MemoryStream();
        // The archive must be closed before the bytes are taken, because its directory is written
        // on disposal. ToArray still works on the stream that this closes.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            archive.CreateEntry("menu.txt");
        return bytes.ToArray();
    }
}
