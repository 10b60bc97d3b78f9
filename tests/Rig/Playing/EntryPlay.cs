using System.Linq;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events;

namespace Rig;

/// <summary>Plays the real game's first screens, from the splash on, by keyboard.</summary>
public static class EntryPlay
{
    extension(TestHost host)
    {
        /// <summary>Signs in as an onboarded user, or as the remembered one, and returns in the first frame of the main scene.</summary>
        public void PlayToMainScene(string username = "trainee", string password = BackendPlay.SamplePassword)
        {
            host.RunUntil(() => HasKeyboard("Password") || HasKeyboard("ReturningUser"));
            if (HasKeyboard("Password"))
                host.TypeCredentials(username, password);
            else
                host.Press(Key.Return);
            host.PassPreDownload();
        }

        /// <summary>Waits for the password form, fills it and presses Enter.</summary>
        public void TypeCredentials(string username, string password = BackendPlay.SamplePassword)
        {
            host.WaitForPage("Password");
            host.Type(username);
            host.Press(Key.Tab);
            host.Type(password);
            host.Press(Key.Return);
        }

        /// <summary>Agrees to the download, if there is one, and waits for the main scene.</summary>
        public void PassPreDownload()
        {
            host.RunUntil(() => IsInMainScene || HasKeyboard(VersionedResourceCache.ConfirmPanel));
            if (!IsInMainScene)
                host.Press(Key.Return);
            host.RunUntil(() => IsInMainScene, seconds: 120);
        }

        /// <summary>Creates an account with an e-mail address and confirms it with the code the server sent there.</summary>
        public void RegisterByEmail(string name, string email)
        {
            host.ClickWhenReady("New here? Create an account with your e-mail");
            host.WaitForPage("Registration");
            host.Type(name);
            host.Fill("register_user.email", email);
            host.Click("register_user.submit");
            host.WaitToSee("Type it below");
            host.Fill("register_user.code", host.Server.CodeFor(email));
            host.Click("register_user.confirm");
        }

        /// <summary>Waits until a control on the panel of that name has the keyboard and no panel is still fading in or out.</summary>
        public void WaitForPage(string panel) =>
            host.RunUntil(
                () => HasKeyboard(panel) && !IsAnyPanelTurning,
                what: $"the keyboard on \"{panel}\", with the page change done"
            );
    }

    private static bool IsAnyPanelTurning =>
        Stage
            .FindAll<ISupervisedPanel>()
            .Any(static panel =>
                panel.State is TransitionState.ShowTransition or TransitionState.HideTransition
            );

    private static bool IsInMainScene => Stage.ActiveScene.Name == "Main";

    internal static bool HasKeyboard(string panel) =>
        EventSystem.Current?.Selected?.Get<Selectable>() is { AcceptsInput: true } control
        && PanelSupervisor.PanelExists(panel)
        && control.GetInParents<ISupervisedPanel>() == PanelSupervisor.GetPanel(panel);
}
