using Engine.UI;
using Engine.Web;
using Game.Screens.Kit;

namespace Game.Screens.Entry;

/// <summary>The login scene of the web road: the hosted login page in the web view, where the sign-in sheet would be.</summary>
internal static class HostedLoginScreen
{
    public static SceneObject Build() =>
        Ui.Screen(
            "Login",
            ScreenOrder.Menu,
            Ui.Layer(new Image { Color = UiColors.Plum }),
            Lobby.Frame(
                Lobby.Logo(),
                Lobby.Picture(),
                null,
                Lobby.Status("login.one_moment"),
                Ui.Layer(new TokenLogin { webViewTemplate = WebView.Template() }).Named("HostedLogin")
            )
        );
}
