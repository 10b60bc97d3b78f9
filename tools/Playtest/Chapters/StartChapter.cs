/*
 * Plays a first visit from splash to shop, then a restart, then a start without a server. The
 * first two share one host, because the restart relies on the account that SignIn and Onboard have
 * set up; ShowTrouble opens its own. Each helper begins by waiting for its page or scene, so they
 * must run in the order in which the game shows them.
 */
using Engine.Inputs;
using Game;
using Rig;

namespace Playtest.Chapters;

/// <summary>A newcomer's way from the splash to the shop, the way back in after a restart, and a server that is away.</summary>
internal static class StartChapter
{
    /// <summary>
    /// Counted in steps of the loop in Download, from zero, not in seconds.
    /// </summary>
    private const int ProgressFrame = 20;
    /// <summary>
    /// Bounds the wait, so a download that never ends cannot hold the loop forever.
    /// </summary>
    private const int DownloadFrames = 3600;

    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        // The waits add up: the pictures are taken 0.4 and 1.2 seconds into the splash.
        host.Run(0.4f);
        tour.Capture("splash-pouring");
        host.Run(0.8f);
        tour.Capture("splash");
        SignIn(tour, host);
        Onboard(tour, host);

        Download(tour, host);

        // The same host starts again after a sign-in with "Keep me signed in" ticked, and is met
        // by the returning user's page instead of the login.
        host.Restart();
        host.WaitForPage("ReturningUser");
        tour.CaptureAtEverySize("returning");
        host.PlayToMainScene();

        ShowTrouble(tour);
    }

    private static void SignIn(Tour tour, TestHost host)
    {
        host.WaitForPage("Password");
        tour.CaptureAtEverySize("login");
        // A wrong password first, to bring up the refusal. Afterwards just the password is
        // replaced, and the name typed here stays in its field.
        host.TypeCredentials("newcomer", "cappuccino");
        host.WaitToSee("do not match");
        host.Run(0.3f);
        tour.Capture("wrong-password");
        host.Fill("login.password", BackendPlay.SamplePassword);
        host.Click("Keep me signed in");
        host.Click("login.submit");
    }

    private static void Onboard(Tour tour, TestHost host)
    {
        host.WaitForPage("Policy");
        tour.Capture("policy");
        // Scrolls the policy down before accepting it.
        host.Wheel("Viewport", -20);
        host.ClickWhenReady("privacy_policy_accept");
        host.Run(0.3f);
        tour.Capture("policy-accepted");
        host.ClickWhenReady("Continue");

        host.WaitForPage("Anonymity");
        tour.Capture("anonymity");
        host.Press(Key.Return);

        host.WaitForPage("UsernameStep");
        // A name already in use comes first, for its notice; Fill then puts a free one in its
        // place, and Return submits that.
        host.Type("mateo");
        host.WaitToSee("already");
        tour.Capture("name-taken");
        host.Fill("username.placeholder", "newcomer");
        host.WaitToSee("is free");
        tour.Capture("name-free");
        host.Press(Key.Return);

        host.ClickWhenReady("Choose your shop");
        host.Run(0.3f);
        tour.Capture("workplace-list");
        host.ClickWhenReady("Mill Lane");
        host.ClickWhenReady("Choose your role");
        host.ClickWhenReady("Trainee barista");
        host.Run(0.3f);
        tour.Capture("workplace");
        host.ClickWhenReady("Start training");
    }

    private static void Download(Tour tour, TestHost host)
    {
        host.RunUntil(() => Stage.ActiveScene.Name == "PreDownload");
        host.Run(0.3f);
        // The question does not have to appear; without it the download is simply watched.
        if (host.Sees("A delivery for you"))
        {
            tour.Capture("download-question");
            host.Click("predownload.confirm");
        }

        // The last page has a single frame, so its picture is taken in passing.
        for (var frame = 0; Stage.ActiveScene.Name == "PreDownload" && frame < DownloadFrames; frame++)
            host.Step(draw: () =>
            {
                // Looked for on every frame and ahead of the progress picture, which is tried on
                // frame 20 alone. If "Stocking up" is not in sight on that frame, no download
                // picture is saved.
                if (host.Sees("Opening the shop"))
                    tour.Save("opening");
                else if (frame == ProgressFrame && host.Sees("Stocking up"))
                    tour.Save("download");
            });
        host.PassPreDownload();
    }

    private static void ShowTrouble(Tour tour)
    {
        // The server is stopped before the game starts, so the game meets the failure on its very
        // first requests.
        var host = tour.Open(DunmarrowGame.Package(), new() { BeforeStart = server => server.Stop() });
        host.ExpectError("Offline and no");
        host.WaitToSee("Waiting for a connection");
        host.Run(1);
        tour.Capture("offline");

        // Announced before the server comes back, since the error can follow as soon as the game
        // reaches it. The server then runs but fails requests for "/companies/", which brings a
        // different message from being offline.
        host.ExpectError("500");
        host.Server.Start();
        host.Server.Break("/companies/", Fault.ServerError);
        host.WaitToSee("support@dunmarrow.example");
        host.Run(1);
        tour.Capture("server-error");
    }
}
