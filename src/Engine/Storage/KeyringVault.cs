using System.Security.Cryptography;
using System.Text;
using Engine.Platform;
using Microsoft.Identity.Client.Extensions.Msal;
using Keyring = Microsoft.Identity.Client.Extensions.Msal.Storage;

namespace Engine.Storage;

/// <summary>The operating system's own protection for secrets: its keyring, key chain or data protection.</summary>
internal sealed class KeyringVault(Keyring keyring) : ISecretVault
{
    /// <summary>Null on a system that has no keyring.</summary>
    public static KeyringVault? TryOpen(string dataFolder)
    {
        // One entry per data folder, so that two installations do not share a sign-in.
        var account = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(dataFolder)))[..16];
        var service = Application.PackageIdentifier;
        var properties = new StorageCreationPropertiesBuilder("Credentials.keyring", dataFolder)
            .WithMacKeyChain(service, account)
            .WithLinuxKeyring(
                service,
                "default",
                Application.ProductName,
                new("service", service),
                new("account", account)
            )
            .Build();
        try
        {
            var keyring = Keyring.Create(properties);
            keyring.VerifyPersistence();
            return new KeyringVault(keyring);
        }
        catch (MsalCachePersistenceException)
        {
            PlatformLog.Message("This system has no keyring; credentials are kept in an encrypted file.");
            return null;
        }
    }

    public byte[] Read() => keyring.ReadData();

    public void Write(byte[] content) => keyring.WriteData(content);
}
