namespace Core.Backend;

/// <summary>Whether content comes from the package or from the server.</summary>
public enum ContentSource
{
    Local,
    Server,
}
