using Core;
using Core.Localization;
using Core.PropertyBindingSystem;
using Engine.Platform;
using Engine.UI.Graphics;
using Engine.Web;
using Game.Screens.Entry.Behaviours;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>
/// The login scene of the web road: the hosted login page in the web view, where the sign-in sheet would be, beside
/// the company's picture. Esc closes the page, as on the single sign-on page; then it opens again from here.
/// </summary>
internal static class HostedLoginScreen
{
    public static SceneObject Build()
    {
        var login = new TokenLogin { webViewTemplate = WebView.Template() };
        var status = Lobby.Status("login.one_moment");
        var waiting = status.Require<LobbyStatus>();
        return Ui.Screen(
            "Login",
            ScreenOrder.Menu,
            Ui.Layer(new Image { Color = UiColors.Plum }),
            Lobby.Frame(
                Lobby.Logo().With(CompanyPicture.Logo),
                Lobby.Picture().With(CompanyPicture.Backdrop),
                Ui.Row(
                    Ui.Spacer(),
                    // The road has no other way in, so the way out is always in sight; a failure shows its own.
                    Ui.Button(ButtonStyle.Quiet, icon: Icons.Exit)
                        .WithText(BuiltInTexts.Get("login.quit"))
                        .OnClick(Application.Quit)
                        .BindActiveWhen(
                            waiting,
                            nameof(waiting.Phase),
                            LobbyStatus.Phases.Waiting,
                            LobbyStatus.Phases.Offline
                        )
                ),
                status,
                Ui.Layer(login).Named("HostedLogin"),
                Lobby
                    .Form(
                        Ui.Label(TextStyle.Title, "login.title"),
                        Ui.Label(TextStyle.Body.In(UiColors.Muted), "login.hosted.closed"),
                        Ui.Button(ButtonStyle.Primary, "login.sso.retry", Icons.Replay)
                            .With(new AutoFocus())
                            .OnEnter()
                            .BindCommand(login, nameof(login.ReopenPageCommand)),
                        // Also the way out of a pause after wrong passwords, which the page's message names.
                        Ui.Button(ButtonStyle.Quiet, "login.forgot", Icons.Lock)
                            .BindCommand(login, nameof(login.ResetPasswordCommand))
                    )
                    .Named("HostedLoginClosed")
                    .BindActive(login, nameof(login.IsPageClosed))
            )
        );
    }
}
