/*
 * Checks that AssetWatcher reports a changed file on the main thread, by noting the thread its
 * listener runs on.
 */
using System.IO;
using System.Threading;
using Core.Utilities;
using Engine.Storage;

namespace Core.Tests.Content;

public sealed class AssetWatcherTests
{
    [Fact]
    public void WritingToTheFileIsReportedOnTheMainThread()
    {
        using var host = TestHost.WithFramework();
        var path = DataFolder.PathOf("watched.txt");
        var watcher = host.Add(new AssetWatcher { absoluteAssetPathOverride = path + ".absent" });
        Assert.False(watcher.FileExists);
        // Stays null until the listener runs, so a report that misses the time limit fails the
        // last assertion instead of hanging the test.
        int? thread = null;
        watcher.onFileUpdated.AddListener(() => thread = Environment.CurrentManagedThreadId);

        File.WriteAllText(path, "before");
        // Redirected between the two writes, so that the second write falls while the watcher
        // observes this path.
        watcher.AbsoluteAssetPathOverride = path;
        File.WriteAllText(path, "after");

        // The operating system reports in its own time, which stepping frames does not advance.
        SpinWait.SpinUntil(
            () =>
            {
                host.Step();
                return thread is not null;
            },
            TimeSpan.FromMinutes(1)
        );
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
