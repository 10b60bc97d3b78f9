/*
 * Plays the two sign-ins that happen on a web page, each on its own host: single sign-on first,
 * then the hosted login page. Both show a page closed with Escape, a wrong password and at last a
 * right one that leads into the game. Input goes by keyboard to whatever has the focus, so the
 * order of typing, Tab and Return matters.
 */
using Core;
using Engine.Inputs;
using Engine.Platform;
using Game;
using Rig;

namespace Playtest.Chapters;

/// <summary>The sign-ins on web pages: single sign-on through the stand-in identity provider, and the hosted login page.</summary>
internal static class WebSignInChapter
{
    /// <summary>
    /// Given to Run ahead of the captures, so that a page has come to rest in the picture.
    /// </summary>
    private const float PageSettles = 0.5f;

    public static void Play(Tour tour)
    {
        SingleSignOn(tour);
        HostedPage(tour);
    }

    private static void SingleSignOn(Tour tour)
    {
        // Several flows are offered, so the game asks which to use before it opens a page.
        var host = tour.Open(
            DunmarrowGame.Package(),
            new()
            {
                LoginFlows = ["company_username_password", "azure_ad_oauth2", "azure_adfs_openid_connect"],
            }
        );
        host.UseBrowser();
        host.WaitForPage("SchemeChoice");
        host.Run(PageSettles);
        tour.Capture("sign-in-choice");

        host.Click(Texts.Get("login.scheme.azure_ad"));
        host.WaitForWebPage("/oauth2/authorize");
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        host.Run(PageSettles);
        tour.CaptureAtEverySize("single-sign-on");

        // The form is left unsent here, which the request count further down relies on.
        host.Press(Key.Escape);
        host.WaitToSee(Texts.Get("login_ad_closed"));
        host.Run(PageSettles);
        tour.Capture("single-sign-on-closed");

        host.ClickWhenReady(Texts.Get("login.sso.retry"));
        host.WaitForWebPage("/oauth2/authorize");
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type("wrong");
        host.Press(Key.Return);
        // The first visit posted nothing, so the wrong password makes request number 1. Waiting
        // for it keeps the capture from showing the page as it was before the answer.
        host.RunUntil(() => host.Server.CountRequests("POST /practice-tenant/oauth2/authorize") == 1);
        host.Run(PageSettles);
        tour.CaptureAtEverySize("single-sign-on-wrong");

        // The name is not typed again after the refusal: one Tab leads on to the password.
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        host.Press(Key.Return);
        host.PassPreDownload();
    }

    private static void HostedPage(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), new() { OffersHostedLogin = true });
        // Chooses the hosted page by command line, so no choice of scheme is clicked in this
        // scene.
        Application.CommandLine = [$"{TokenLogin.SignInOption}={TokenLogin.HostedChoice}"];
        host.UseBrowser();
        host.WaitForWebPage("/hosted/login");
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type("wrong");
        host.Press(Key.Return);
        host.RunUntil(() => host.Server.CountRequests("POST /hosted/login") == 1);
        host.Run(PageSettles);
        tour.CaptureAtEverySize("hosted-login-wrong");

        host.Press(Key.Escape);
        host.RunUntil(() => host.Sees(Texts.Get("login.hosted.closed")));
        host.Run(PageSettles);
        tour.Capture("hosted-login-closed");
        // Return alone brings the page back, and the name has to be typed afresh.
        host.Press(Key.Return);
        host.WaitForWebPage("/hosted/login");
        host.Type("trainee");
        host.Press(Key.Tab);
        host.Type(BackendPlay.SamplePassword);
        // Tab leaves the password field and Space works the control that follows it, so the
        // capture shows that control changed before Return sends the form.
        host.Press(Key.Tab);
        host.Press(Key.Space);
        host.Run(PageSettles);
        tour.CaptureAtEverySize("hosted-login");
        host.Press(Key.Return);
        host.PassPreDownload();
    }
}
