using Engine.Storage;

namespace Core.Backend.Login;

/// <summary>
/// The backend's proof that this device signed in to the account last signed in here. Presented at later sign-ins,
/// so that wrong passwords tried elsewhere do not pause the account on this device. Kept with the other secrets,
/// never in the clear; a backend that gives none leaves it as it was.
/// </summary>
public static class DeviceProof
{
    public const string SecretName = "device_proof";

    public static string? Current => CredentialStore.Get(SecretName) is { Length: > 0 } proof ? proof : null;

    public static void Keep(string? proof)
    {
        if (proof is { Length: > 0 } && proof != Current)
            CredentialStore.Set(SecretName, proof);
    }
}
