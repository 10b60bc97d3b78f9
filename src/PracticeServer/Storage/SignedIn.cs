namespace PracticeServer.Storage;

/// <summary>What a sign-in gives the device. Not a record, which would print both secrets.</summary>
internal sealed class SignedIn(string token, string deviceProof)
{
    public string Token => token;

    /// <summary>Presented at later sign-ins, so that guesses from elsewhere do not keep this device out.</summary>
    public string DeviceProof => deviceProof;
}
