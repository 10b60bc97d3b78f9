namespace PracticeServer.Messages;

/// <summary>A text or e-mail that a real backend would have sent, kept so that the trainee can read the code.</summary>
/// <param name="To">The phone number or the e-mail address.</param>
/// <param name="Purpose">What the code is for: "sign-in", "registration" or "password".</param>
/// <param name="Code">The code in the clear: showing it is the point of the outbox.</param>
public sealed record SentMessage(DateTimeOffset At, string To, string Purpose, string Code)
{
    public override string ToString() =>
        $"Practice outbox: the {Purpose} code for {To} is {Code}; a real backend would have sent it.";
}
