using Core.Utilities.Encryption;

namespace Core.Tests.Utilities;

public sealed class CryptoTests
{
    private readonly byte[] cryptKey = Crypto.NewKey();
    private readonly byte[] authKey = Crypto.NewKey();

    [Fact]
    public void ATextComesBackAndNeverLooksTheSame()
    {
        var encrypted = Crypto.SimpleEncrypt("Café crème", cryptKey, authKey);
        Assert.NotEqual(encrypted, Crypto.SimpleEncrypt("Café crème", cryptKey, authKey));
        Assert.Equal("Café crème", Crypto.SimpleDecrypt(encrypted, cryptKey, authKey));
    }

    [Fact]
    public void AnyChangeIsNoticed()
    {
        var message = Crypto.SimpleEncrypt(new byte[16], cryptKey, authKey, [1, 2, 3]);
        Assert.Equal(3 + 16 + 32 + 32, message.Length);
        for (var i = 0; i < message.Length; i++)
        {
            message[i] ^= 1;
            Assert.Null(Crypto.SimpleDecrypt(message, cryptKey, authKey, 3));
            message[i] ^= 1;
        }
        Assert.Null(Crypto.SimpleDecrypt(message[..40], cryptKey, authKey, 3));
        Assert.Equal(new byte[16], Crypto.SimpleDecrypt(message, cryptKey, authKey, 3));
    }

    [Fact]
    public void APasswordOpensOnlyItsOwnMessage()
    {
        var encrypted = Crypto.SimpleEncryptWithPassword("mocha", "twelve chars", [9]);
        Assert.Equal("mocha", Crypto.SimpleDecryptWithPassword(encrypted, "twelve chars", 1));
        Assert.Null(Crypto.SimpleDecryptWithPassword(encrypted, "twelve chars", 0));
        Assert.Null(Crypto.SimpleDecryptWithPassword(encrypted, "twelve Chars", 1));
    }

    [Fact]
    public void WeakKeysAndEmptyMessagesAreRefused()
    {
        Assert.Throws<ArgumentException>("cryptKey", () => Crypto.SimpleEncrypt("a", new byte[16], authKey));
        Assert.Throws<ArgumentException>(
            "authKey",
            () => Crypto.SimpleDecrypt("AAAA", cryptKey, new byte[33])
        );
        Assert.Throws<ArgumentException>(
            "password",
            () => Crypto.SimpleEncryptWithPassword("a", "elevenchars")
        );
        Assert.Throws<ArgumentException>("secretMessage", () => Crypto.SimpleEncrypt("", cryptKey, authKey));
    }
}
