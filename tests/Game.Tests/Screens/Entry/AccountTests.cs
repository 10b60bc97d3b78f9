/*
 * Registers a new account through the scenes before the shop, against the practice server: the
 * details are filled in, a wrong code is refused, and the right one leads to the policy page with
 * the user logged in.
 */
using System.IO;
using System.Linq;
using System.Text;
using Core;
using Engine.Inputs;
using Engine.Storage;

namespace Game.Tests.Screens.Entry;

public class AccountTests
{
    private static PracticeSetup EveryWay => new() { Company = "codes" };

    [Fact]
    public void ANewcomerRegistersByEmailConfirmsWithTheCodeAndIsOnboarded()
    {
        using var host = EntryGame.Start(EveryWay);
        host.ClickWhenReady("New here? Create an account with your e-mail");
        host.WaitForPage("Registration");
        host.Type("Robin");
        host.Fill("register_user.email", "robin@example.com");
        host.Click("register_user.submit");
        host.WaitToSee("robin@example.com. Type it below");
        var code = host.Server.CodeFor("robin@example.com");
        // The guess must differ from the real code, so "000000" becomes "111111" when it happens
        // to be the code. The refusal leaves the code usable, as the next steps confirm with it.
        host.Fill("register_user.code", "000000" == code ? "111111" : "000000");
        host.Click("register_user.confirm");
        host.WaitToSee("not right");

        host.Fill("register_user.code", code);
        host.Click("register_user.confirm");
        host.WaitForPage("Policy");
        Assert.True(User.IsLoggedIn);
    }
}
