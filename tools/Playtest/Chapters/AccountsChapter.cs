/*
 * Plays the sign-in routes that need a code or a reset, capturing pages along the way. Play opens
 * one host and hands it to CodeByText, Register and Reset in turn; they share its page and server
 * state, so the first two must go back to where the next one finds its link. Reset ends by signing
 * in, which is why NameOfACodeAccount opens a host of its own.
 */
using Engine.Inputs;
using Game;
using Rig;

namespace Playtest.Chapters;

/// <summary>The other ways in, on the practice company that offers them all: a code by text or e-mail, registering, and a forgotten password.</summary>
internal static class AccountsChapter
{
    /// <summary>
    /// The form in which the server is asked for the code: the chosen +44 joined to the typed 7700
    /// 900123, without the space.
    /// </summary>
    private const string Phone = "+447700900123";

    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new() { Company = "codes" });
        host.WaitForPage("SchemeChoice");
        tour.CaptureAtEverySize("choice");

        CodeByText(tour, host);
        Register(tour, host);
        Reset(tour, host);
        NameOfACodeAccount(tour);
    }

    private static void CodeByText(Tour tour, TestHost host)
    {
        host.ClickWhenReady("A code by text message");
        host.WaitForPage("CodeLogin");
        tour.CaptureAtEverySize("code-phone");
        host.Click("Dropdown");
        host.Run(0.3f);
        tour.CaptureAtEverySize("code-dial-codes");
        host.ClickWhenReady("United Kingdom (+44)");
        host.Fill("code.phone", "7700 900123");
        host.Click("code.send");
        host.WaitToSee("We sent a code");
        tour.Capture("code-sent");
        // The offer to send another code is waited for only after these 15 seconds have been run.
        host.Run(15);
        host.WaitToSee("No code yet?");
        tour.Capture("code-resend-offered");
        // No field is named, so the text relies on the code field having the focus.
        host.Type("1234");
        host.Press(Key.Return);
        host.WaitToSee("not right");
        tour.CaptureAtEverySize("code-wrong");
        host.Fill("code.code", host.Server.CodeFor(Phone));
        // Back twice, past the code and then the phone number, because Register starts from a link
        // outside this route.
        host.Click("code.back");
        host.Run(0.3f);
        host.Click("code.back");
    }

    private static void Register(Tour tour, TestHost host)
    {
        host.ClickWhenReady("New here? Create an account with your phone");
        host.WaitForPage("Registration");
        tour.CaptureAtEverySize("register-phone");
        host.Type("Robin");
        host.Click("Dropdown");
        host.Run(0.3f);
        tour.CaptureAtEverySize("register-dial-codes");
        host.ClickWhenReady("Ireland (+353)");
        host.Fill("register_user.phone", "87 123 4567");
        host.Run(0.3f);
        tour.Capture("register-filled");
        host.Click("register_user.submit");
        host.WaitToSee("Type it below to finish");
        tour.CaptureAtEverySize("register-code-sent");
        // Registration is left unfinished: restart gives up the sent code, and back leaves the
        // page for Reset to start from.
        host.Click("register_user.restart");
        host.Click("register_user.back");
    }

    private static void Reset(Tour tour, TestHost host)
    {
        host.ClickWhenReady("User name and password");
        host.WaitForPage("Password");
        tour.Capture("password-with-forgot");
        host.Type("trainee");
        host.Fill("login.password", "wrong-guess");
        // The loop below compares the request count with the guess number exactly, so token
        // requests from before must not count.
        host.Server.ForgetRequests();
        for (var guess = 1; guess <= 6; guess++)
        {
            host.Press(Key.Return);
            // Waits until this guess has reached the server before the next key press. The third
            // press, for example, needs a count of exactly 3; the sixth guess is the last before
            // the pause message is expected.
            host.RunUntil(() => host.Server.CountRequests("POST /api/v1/oauth/token") == guess);
            host.Run(0.3f);
        }
        host.WaitToSee("Too many wrong passwords");
        tour.CaptureAtEverySize("password-paused");
        host.Click("login.forgot");
        host.WaitForPage("ForgottenPassword");
        // Emptied so that the captures show a blank field and the unknown name typed next stands
        // alone.
        host.Fill("reset.login", "");
        tour.CaptureAtEverySize("reset-after-pause");
        host.Type("nobody-here");
        host.Press(Key.Return);
        host.WaitToSee("No account has that name");
        tour.CaptureAtEverySize("reset-unknown");
        host.Fill("reset.login", "trainee");
        host.Press(Key.Return);
        host.WaitToSee("We sent a code to a•••@example.com");
        // The code is looked up by the full address, of which the page shows only a masked form.
        host.Fill("reset.code", host.Server.CodeFor("alex.rowan@example.com"));
        // Too short on purpose, to bring up the password rules; the lines below replace it with
        // one that is entered the same way twice.
        host.Fill("reset.new_password", "short");
        host.Run(0.3f);
        tour.CaptureAtEverySize("reset-password-rules");
        host.Fill("reset.new_password", "flat-white-9");
        host.Fill("reset.repeat", "flat-white-9");
        host.Click("reset.submit");
        host.WaitToSee("Your new password is set");
        tour.CaptureAtEverySize("reset-done");
        host.Click("reset.back");
        // The reset has ended the pause.
        host.WaitForPage("Password");
        // Only the password is entered, so this relies on the page still holding the user name.
        host.Fill("login.password", "flat-white-9");
        host.Press(Key.Return);
        host.PassPreDownload();
    }

    /// <summary>An account made with a code has no password, and the user-name step says how it signs in instead.</summary>
    private static void NameOfACodeAccount(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new() { Company = "codes" });
        host.RegisterByEmail("Robin", "robin@example.com");
        host.WaitForPage("Policy");
        host.Wheel("Viewport", -20);
        host.ClickWhenReady("privacy_policy_accept");
        host.ClickWhenReady("Continue");
        host.WaitForPage("Anonymity");
        host.Press(Key.Return);
        host.WaitForPage("UsernameStep");
        // Waits for the verdict on the suggested name, so that the capture includes it.
        host.WaitToSee("is free");
        tour.CaptureAtEverySize("username-by-code");
    }
}
