/*
 * Checks the way into the game and out of a user's session: the disclaimer, the fetch of progress,
 * the login check, the memory request after loading, free roam, the prefetch and the forgetting of
 * a user. There is no common start, because some tests must break the server or answer the
 * disclaimer before the menu exists; these use PlayToMainScene, the others PlayToMenu. From there
 * each test waits for a frame, panel or log line before it asserts, since the work runs over many
 * steps of the host.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Engine.Inputs;
using Engine.Platform;
using Engine.Promises;
using Engine.Storage;
using Game.Screens;

namespace Game.Flow.Tests;

public sealed class OpeningTests : IDisposable
{
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public void Dispose() => host.Dispose();

    [Fact]
    public void RefusingTheDisclaimerIsReportedAndQuits()
    {
        host.PlayToMainScene();
        host.ClickWhenReady("disclaimer.reject");
        host.RunUntil(() => Application.IsQuitRequested);
        // The quit request is raised first, and one more step is run before the server's events
        // are read.
        host.Step();

        Assert.Contains(host.Server.Events, sent => sent.ToString().Contains("DisclaimerRejected"));
    }

    [Fact]
    public void TheMenuAsksForTheMemoryOfTheLoadBackOnlyOnceItHasFadedIn()
    {
        host.PlayToMainScene();
        host.ClickWhenReady("disclaimer.accept");
        host.RunUntil(() => Storyboard.Instance.CurrentFrame is MainMenuFrame);
        // The wait above ends as soon as the menu is the current frame, which is before the fade
        // is over, so the flag must still be down.
        Assert.False(Application.IsMemoryToSpare);

        host.RunUntil(() => Application.IsMemoryToSpare, seconds: 3);
        Assert.False(Fader.Instance.IsFadedOut());
        // Taking the request also clears it, as the next line checks, so one load is answered by
        // one clean-up.
        Assert.True(Application.TakeMemoryToSpare());
        Assert.False(Application.IsMemoryToSpare);
    }

    [Fact]
    public void ProgressThatCannotBeFetchedEndsOnTheFailureScreen()
    {
        host.ExpectError("500");
        // Progress is fetched on the way to the main scene, so the fault has to be in place before
        // that starts.
        host.Server.Break("/applications/current", Fault.ServerError);
        host.PlayToMainScene();
        host.WaitForPanel(PanelNames.SanityCheckFail);
        host.Run(3);

        // Checked after running on for a while, so a disclaimer that came up late behind the
        // failure screen would be caught too.
        Assert.Equal(
            (false, false),
            (GameManager.IsInitialized, PanelSupervisor.IsPanelShowing(PanelNames.Disclaimer))
        );
        host.Press(Key.Return);
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void ALoggedOutUserIsStoppedAtTheLoginCheck()
    {
        host.ExpectError("USER DATA INVALID! False False True");
        host.PlayToMainScene();
        host.WaitForPanel(PanelNames.Disclaimer);
        User.LogOut();
        // The user is logged out while the disclaimer is up, then the storyboard is started again
        // from its first frame, so the login check meets a user who is gone.
        Storyboard.Instance.startFrame.StartMe();

        host.WaitForPanel(PanelNames.SanityCheckFail);
        Assert.IsType<LoginCheckFrame>(Storyboard.Instance.CurrentFrame);
    }

    [Fact]
    public void TheKeysWalkOnlyInFreeRoam()
    {
        host.PlayToMenu();
        Assert.False(Walks());

        host.OpenShiftList();
        host.ClickWhenReady("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();
        Assert.True(Walks());

        // The tutorial is under way, which would start again, so the way out asks first.
        host.Press(Key.Escape);
        host.ClickWhenReady("free_roam.leave");
        host.WaitForFrame<MainMenuFrame>();
        Assert.False(Walks());
        // Free roam is not a shift: entering and leaving it creates no run on the server.
        Assert.Empty(host.Server.Playthroughs);

        // Measures the distance covered while W is held. More than 0.1 counts as walking, so a
        // slight drift of the player does not.
        bool Walks()
        {
            var before = Player.Instance.Transform.Position;
            host.Hold(0.3f, Key.W);
            return Vector3.Distance(before, Player.Instance.Transform.Position) > 0.1f;
        }
    }

    [Fact]
    public void ThePrefetchGoesOnPastAMissingFileAndRunsOnceAtATime()
    {
        host.PlayToMenu();
        // The player's own lines have no recordings.
        host.ExpectError("Failed to download -> ");
        var (downloader, completions) = (DataDownloader.Instance, new List<string>());

        var prefetch = downloader.DownloadAllData(() => completions.Add("first"));
        // A call during a running prefetch gets the same promise back and its callback is dropped,
        // which is why only "first" is in the list at the end.
        Assert.Same(prefetch, downloader.DownloadAllData(() => completions.Add("second")));
        Assert.True(downloader is { NumberOfTextures: > 0, NumberOfAudios: > 0 });
        host.RunUntil(() => !prefetch.IsPending, seconds: 120);

        Assert.Equal(["first"], completions);
        Assert.Equal(
            (Texts.Get("download_complete"), false),
            (downloader.StatusText, downloader.IsInProgress)
        );
        // At least one recording must be missing, and fewer than all. With 10 audio files, 1 to 9
        // failures would pass, which shows that the prefetch carried on after a failure.
        Assert.InRange(host.Log.Count(line => line.IsFailure), 1, downloader.NumberOfAudios - 1);
    }

    [Fact]
    public void AStoreSavedJustAfterTheSignOutIsRefusedWithoutAFaultAndKeptOnTheDevice()
    {
        host.PlayToMenu();
        var store = (Core.Data.PersistentDataClient)User.Variables!.Global;
        GameManager.ForgetUser();
        // The save must come after the server has revoked the token. Sent earlier, it could still
        // be accepted.
        host.RunUntil(() => host.HasLogged("access token was revoked"));

        store.SetBool("probe", true);
        // The refusal is expected here, so the failed promise is deliberately left unhandled.
        store.Save().IgnoreFailure();
        host.RunUntil(() => host.HasLogged("refused for the token"));

        // The store still counts as unsaved, so the refused value has not been written off as
        // delivered.
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void AForgottenUserLeavesNeitherTokenNorNameOnTheDeviceAndTheTokenIsRefused()
    {
        host.PlayToMenu();
        // The token is read before the user is forgotten, because it is tried again at the end.
        var token = User.AccessToken;
        // A value is planted in each place that could remember the user, so the empty results
        // after the restart prove a removal and not just that nothing was there.
        User.AccessTokenCache.IsEnabled = true;
        User.AccessTokenCache.Cache("cached");
        User.AccessTokenCache.UserFirstName = "Alex";
        Preferences.Set(TokenLogin.rememberMeName, 1);
        CredentialStore.Set(TokenLogin.AccessTokenPrefName, "remembered");

        GameManager.ForgetUser();
        // Restarting before the revocation is logged could cut its request off, and the old token
        // would then still work.
        host.RunUntil(() => host.HasLogged("access token was revoked"));
        host.Restart();

        host.WaitForPage("Password");
        Assert.Equal(
            (false, null, null, ""),
            (
                Preferences.Contains(TokenLogin.rememberMeName),
                CredentialStore.Get(TokenLogin.AccessTokenPrefName),
                User.AccessTokenCache.GetCached(),
                User.AccessTokenCache.UserFirstName
            )
        );
        host.ExpectError("401");
        var login = User.Initialize(token);
        host.RunUntil(() => !login.IsPending);
        // Clearing the device is only half of it: someone who kept a copy of the token cannot log
        // in with it either.
        Assert.Equal(PromiseState.Rejected, login.State);
    }
}
