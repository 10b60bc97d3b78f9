/*
 * Runs the game against a test server and checks what happens between the login and the main
 * scene, when course media and content bundles are fetched. Each test first shapes the course on
 * the server, by writing files to a running host or through the start options, then logs in and
 * waits for a scene, a panel or a text. The results are read from the server's request counts, the
 * host's log and the static state of the resource classes.
 */
using System.IO;
using System.IO.Compression;
using System.Text.RegularExpressions;
using Core.Utilities;
using Engine.Imaging;
using Engine.Platform;
using Engine.Resources;

namespace Game.Screens.Tests.Entry;

public class PreDownloadTests
{
    [Fact]
    public void MissingMediaAreFetchedOnceAfterTheQuestion()
    {
        using var host = EntryGame.Start();
        // Strips all images from the scenarios and then names one poster before each closing
        // Scenario tag, so several scenarios may ask for the same file and it must still be
        // requested once.
        host.Server.WriteCourseFile(
            "Scenarios.xml",
            Regex
                .Replace(host.Server.ReadCourseFile("Scenarios.xml"), "<Image>[^<]*</Image>", "")
                .Replace("</Scenario>", "<Image>poster</Image></Scenario>")
        );
        host.Server.WriteCourseBytes("Extra/poster.png", new Texture2D(2, 2).EncodePng());
        // The host was already running when the course was changed, so it is started again before
        // the login.
        host.Restart();
        host.TypeCredentials("trainee");
        host.WaitForPage(VersionedResourceCache.ConfirmPanel);
        // Showing the question must not request the poster; that waits for the button.
        Assert.Equal(0, host.Server.CountRequests("poster"));

        host.DoubleClick("Download");
        host.RunUntil(() => Stage.ActiveScene.Name == "Main");
        Assert.Equal(1, host.Server.CountRequests("poster"));
        Assert.False(VersionHandler.ShouldDownloadResource("poster"));
        Assert.Equal(ScreenSleep.SystemSetting, Application.ScreenSleep);

        // The second login finds the poster already stored, so it reaches the main scene without a
        // click and logs a total of 0.
        host.Restart();
        host.TypeCredentials("trainee");
        host.RunUntil(() => Stage.ActiveScene.Name == "Main");
        Assert.True(host.HasLogged("Total: 0"));
    }

    [Fact]
    public void TheNamedBundlesAreFetchedAndTheirScenesCollected()
    {
        // The padded name with its trailing comma must still come out as the single bundle
        // terrace.
        const string Setting = """
            <LocalizedSettings><Name>Bundles</Name><Languages><LocalizedSetting><Language>default</Language>
            <OptionalDataString><Value> terrace, </Value></OptionalDataString>
            </LocalizedSetting></Languages></LocalizedSettings>
            """;
        var bundle = new MemoryStream();
        // The entry stream closes first and the archive after it. Closing the archive writes the
        // zip directory, without which the bytes taken below could not be opened.
        using (var archive = new ZipArchive(bundle, ZipArchiveMode.Create))
        using (var scenes = archive.CreateEntry(ContentBundle.SceneListName).Open())
            scenes.Write("Terrace"u8);

        using var host = EntryGame.Start(
            new()
            {
                Course =
                {
                    ["Settings.xml"] = SampleCourse
                        .Read("Settings.xml")
                        .Replace("</Settings>", $"{Setting}</Settings>"),
                },
                BeforeStart = server =>
                    server.WriteCourseBytes(
                        $"{VersionedResourceCache.GetBundleNameWithPlatformPostfix("terrace")}.zip",
                        bundle.ToArray()
                    ),
            }
        );
        host.PlayToMainScene();
        Assert.Equal(["Terrace"], VersionedResourceCache.CachedScenes);
    }

    [Fact]
    public void ACourseThatFailsAfterTheLoginIsReported()
    {
        using var host = EntryGame.Start(new() { Course = { ["Scenarios.xml"] = "<broken" } });
        // Both errors are announced before the login, since that is the step that raises them.
        host.ExpectError("Dependency Scenarios failed");
        host.ExpectError("Preload error!");
        host.TypeCredentials("trainee");
        host.WaitToSee("could not be loaded");
        // The failure leaves the player in the PreDownload scene instead of going on to the main
        // one.
        Assert.Equal("PreDownload", Stage.ActiveScene.Name);
    }
}
