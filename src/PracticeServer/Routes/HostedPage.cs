namespace PracticeServer.Routes;

/// <summary>
/// What every form of the hosted page carries on to the next: the name under which the token is handed over, the
/// device's proof and the company. Not a record, which would print the proof.
/// </summary>
internal sealed class HostedPage(string tokenName, string proof, string company)
{
    public string TokenName => tokenName;
    public string Proof => proof;
    public string Company => company;

    public IEnumerable<(string Name, string Value)> Hidden(string redirect) =>
        [
            ("redirect", redirect),
            ("access_token_name", tokenName),
            (HostedLoginRoutes.ProofName, proof),
            ("company", company),
        ];
}
