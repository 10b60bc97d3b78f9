using System.Linq;
using Engine.Inputs;
using Rig;

namespace Playtest.Soaking;

/// <summary>
/// Signs in, one step a call, by a way other than the password: a code by text or e-mail, or a new account,
/// which is onboarded as a newcomer is. Each registration takes an address of its own.
/// </summary>
internal sealed class SignInWay(TestHost host, Journal journal, SignInWay.Ways way)
{
    private const string TraineesCountry = "United Kingdom (+44)";
    private const string TraineesNumber = "7700 900123";
    private const string TraineesPhone = "+447700900123";
    private const string TraineesEmail = "alex.rowan@example.com";

    private int registrations;

    /// <summary>The ways this class signs in by; they need the practice company that offers them.</summary>
    public enum Ways
    {
        Sms,
        Email,
        RegisterEmail,
        RegisterPhone,
    }

    /// <summary>The practice company that offers every way.</summary>
    public const string PracticeCompany = "codes";

    private static readonly Dictionary<string, Ways> ByBackendName = new()
    {
        ["sms_verification"] = Ways.Sms,
        ["email_verification"] = Ways.Email,
        ["register_email"] = Ways.RegisterEmail,
        ["register_phone_number"] = Ways.RegisterPhone,
    };

    public static string Names => string.Join(", ", ByBackendName.Keys);

    /// <summary>The way that the backend's name of a scheme stands for, or null for one that this class leaves to others.</summary>
    public static Ways? Parse(string name) => ByBackendName.TryGetValue(name, out var way) ? way : null;

    private string Entry =>
        way switch
        {
            Ways.Sms => "A code by text message",
            Ways.Email => "A code by e-mail",
            Ways.RegisterEmail => "New here? Create an account with your e-mail",
            _ => "New here? Create an account with your phone",
        };

    private string Address =>
        way switch
        {
            Ways.Sms => TraineesPhone,
            Ways.Email => TraineesEmail,
            Ways.RegisterEmail => $"soak{registrations}@example.com",
            _ => $"+447700{registrations:000000}",
        };

    /// <summary>False when the screen shows no step of this way, so that the usual signposts apply.</summary>
    public bool TryStep()
    {
        if (IsReady("login.username") && IsReady("login.back"))
            return Do("sign in another way", () => host.Click("login.back"));
        if (IsReady(Entry))
            return Do($"choose {Entry}", () => host.Click(Entry));
        return way is Ways.Sms or Ways.Email ? TryCode() : TryRegistration() || TryOnboarding();
    }

    private bool TryCode()
    {
        if (IsReady("code.code"))
            return Code() is { } code
                ? Do("type the code", () => Submit("code.code", code))
                : Do("go back, as the code went elsewhere", () => host.Click("code.back"));
        if (way == Ways.Sms && IsReady("code.phone") && !host.Sees(TraineesCountry))
            return Do(
                "pick the trainee's country",
                () =>
                {
                    host.Click("Dropdown");
                    host.ClickWhenReady(TraineesCountry);
                }
            );
        if (way == Ways.Sms && IsReady("code.phone"))
            return Do("ask for a code by text", () => Submit("code.phone", TraineesNumber));
        if (way == Ways.Email && IsReady("code.email"))
            return Do("ask for a code by e-mail", () => Submit("code.email", TraineesEmail));
        return false;
    }

    private bool TryRegistration()
    {
        if (IsReady("register_user.code"))
            return Code() is { } code
                ? Do("confirm the registration", () => Submit("register_user.code", code))
                : Do("start again, as the code went elsewhere", () => host.Click("register_user.restart"));
        if (!IsReady("register_user.first_name"))
            return false;
        return Do(
            "register",
            () =>
            {
                // Each field only while it is there: what the monkey left typed may have sent the form already.
                registrations++;
                host.Fill("register_user.first_name", "Sol");
                if (way == Ways.RegisterEmail)
                    FillIfThere("register_user.email", Address);
                else
                    // The list of countries starts on the company's own, the one of the address.
                    FillIfThere("register_user.phone", Address["+44".Length..]);
                if (IsReady("register_user.submit"))
                    host.Click("register_user.submit");
            }
        );
    }

    /// <summary>What a new account passes before its first shift.</summary>
    private bool TryOnboarding()
    {
        if (IsReady("privacy_policy_read_on"))
            return Do("read the policy", () => host.Click("privacy_policy_read_on"));
        if (IsReady("privacy_policy_accept"))
            return Do(
                "accept the policy",
                () =>
                {
                    host.Click("privacy_policy_accept");
                    host.ClickWhenReady("Continue");
                }
            );
        if (IsReady("username.placeholder"))
            return Do(
                "pick a user name",
                () => Submit("username.placeholder", $"sol-{registrations}-{journal.Count}")
            );
        if (IsReady("Choose your shop"))
            return Do(
                "choose a shop",
                () =>
                {
                    host.Click("Choose your shop");
                    host.ClickWhenReady("Mill Lane");
                }
            );
        if (IsReady("Choose your role"))
            return Do(
                "choose a role",
                () =>
                {
                    host.Click("Choose your role");
                    host.ClickWhenReady("Barista");
                }
            );
        if (IsReady("Start training"))
            return Do("start training", () => host.Click("Start training"));
        return false;
    }

    /// <summary>The newest code sent to the address, once it has been sent.</summary>
    private string? Code() => host.Server.Sent.FirstOrDefault(message => message.To == Address)?.Code;

    private void FillIfThere(string field, string text)
    {
        if (IsReady(field))
            host.Fill(field, text);
    }

    private void Submit(string field, string text)
    {
        host.Fill(field, text);
        host.Press(Key.Return);
    }

    private bool Do(string action, Action act)
    {
        journal.Note(action);
        act();
        return true;
    }

    private static bool IsReady(Target target) => target.ReadyPoint() is not null;
}
