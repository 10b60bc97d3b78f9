using System.IO;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;
using Newtonsoft.Json;

namespace Engine.Storage;

/// <summary>Keeps secrets such as a remembered access token. Every change is stored at once; one that cannot be is logged, and lasts for the run.</summary>
public static class CredentialStore
{
    private static ISecretVault? vault;
    private static Dictionary<string, string>? secrets;

    static CredentialStore() =>
        ProcessState.OnReset(() => (vault, secrets, MayUseKeyring) = (null, null, false));

    /// <summary>
    /// Lets the store use the operating system's keyring where there is one; otherwise it is an encrypted file in the
    /// data folder. Only the real game turns this on, so that no test or tool touches the user's keyring.
    /// </summary>
    public static bool MayUseKeyring { get; set; }

    private static ISecretVault Vault =>
        vault ??=
            (MayUseKeyring ? KeyringVault.TryOpen(DataFolder.Root) : null) as ISecretVault
            ?? new FileVault(DataFolder.Root);

    private static Dictionary<string, string> Secrets => secrets ??= Load();

    /// <summary>The secret stored under the key, or null.</summary>
    public static string? Get(string key) => Secrets.GetValueOrDefault(key);

    public static void Set(string key, string secret)
    {
        Secrets[key] = secret;
        Save();
    }

    public static void Delete(string key)
    {
        if (Secrets.Remove(key))
            Save();
    }

    private static void Save()
    {
        try
        {
            Vault.Write(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(Secrets)));
        }
        catch (Exception exception) when (IsOutOfReach(exception))
        {
            PlatformLog.Error($"The credentials could not be saved: {exception.Message}");
        }
    }

    private static bool IsOutOfReach(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or MsalCachePersistenceException;

    private static Dictionary<string, string> Load()
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(
                    Encoding.UTF8.GetString(Vault.Read())
                ) ?? [];
        }
        catch (Exception exception)
            when (exception is CryptographicException or JsonException || IsOutOfReach(exception))
        {
            // Only the type: a parser's message may quote the secrets.
            PlatformLog.Warning(
                $"The stored credentials cannot be read and are ignored ({exception.GetType().Name})."
            );
            return [];
        }
    }
}
