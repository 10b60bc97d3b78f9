namespace Engine.Storage;

/// <summary>A safe place for one block of bytes.</summary>
internal interface ISecretVault
{
    /// <summary>The bytes last written; empty when there are none.</summary>
    byte[] Read();

    void Write(byte[] content);
}
