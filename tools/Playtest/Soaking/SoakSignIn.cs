using System.Linq;
using Core;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI.Events;
using Engine.Web;
using Rig;

namespace Playtest.Soaking;

/// <summary>
/// The way the soak signs in: on the game's own form, or, named as the game's "signIn=" option names it, through
/// single sign-on or the hosted login page in the real browser.
/// </summary>
internal sealed class SoakSignIn
{
    public const string Password = "company_username_password";

    private static readonly Dictionary<string, string> SchemeTexts = new()
    {
        ["azure_ad_oauth2"] = "login.scheme.azure_ad",
        ["azure_adfs_openid_connect"] = "login.scheme.adfs",
    };

    /// <summary>Long enough for a page to answer a wrong sign-in with the form again.</summary>
    private const float RetrySeconds = 3;

    private readonly string choice;
    private readonly SignInWay.Ways? byCode;
    private SignInWay? codes;
    private float lastTyped = float.NegativeInfinity;

    public SoakSignIn(string choice)
    {
        byCode = SignInWay.Parse(choice);
        if (
            choice != Password
            && choice != TokenLogin.HostedChoice
            && !SchemeTexts.ContainsKey(choice)
            && byCode is null
        )
            throw new ArgumentException(
                $"The soak signs in with {Password}, {string.Join(", ", SchemeTexts.Keys)}, {SignInWay.Names} or {TokenLogin.HostedChoice}.",
                nameof(choice)
            );
        this.choice = choice;
    }

    /// <summary>The company offers the scheme beside the password, so that the choice is on screen.</summary>
    public PracticeSetup Practice =>
        byCode is not null
            ? new() { Company = SignInWay.PracticeCompany }
            : new()
            {
                LoginFlows = SchemeTexts.ContainsKey(choice) ? [choice, Password] : null,
                OffersHostedLogin = choice == TokenLogin.HostedChoice,
            };

    /// <summary>At the start and after each restart, which forgets the command line and the browser.</summary>
    public void Prepare(TestHost host)
    {
        if (choice == Password)
            return;
        host.UseBrowser();
        if (choice == TokenLogin.HostedChoice)
            Application.CommandLine = [$"{TokenLogin.SignInOption}={TokenLogin.HostedChoice}"];
    }

    /// <summary>Takes one step of the sign-in, if the screen shows one; false when there is none to take.</summary>
    public bool TryStep(TestHost host, Journal journal)
    {
        if (byCode is { } way)
            return (codes ??= new SignInWay(host, journal, way)).TryStep();
        if (Stage.FindAll<WebView>().Find(IsLoginPage) is { } page)
        {
            if (journal.Seconds < lastTyped + RetrySeconds)
                return false;
            lastTyped = journal.Seconds;
            // Loaded afresh, as the monkey may have left the form anywhere; the page then puts the caret in the user name.
            journal.Note("sign in on the web page");
            page.Load(page.Address);
            host.Run(RetrySeconds);
            // As a click on the page would, without moving the page's own caret.
            EventSystem.Current?.Select(page.SceneObject);
            host.Press(Key.LeftControl, Key.A);
            host.Type("trainee");
            host.Press(Key.Tab);
            host.Press(Key.LeftControl, Key.A);
            host.Type(BackendPlay.SamplePassword);
            host.Press(Key.Return);
            return true;
        }
        if (
            SchemeTexts.TryGetValue(choice, out var token)
            && host.Sees(Texts.Get(token))
            && host.Sees(Texts.Get("login_type_select"))
        )
        {
            journal.Note($"choose {choice}");
            host.ClickWhenReady(Texts.Get(token));
            return true;
        }
        return false;
    }

    private static bool IsLoginPage(WebView view) =>
        view.IsShown
        && (view.Address.Contains("/oauth2/authorize") || view.Address.Contains("/hosted/login"));
}
