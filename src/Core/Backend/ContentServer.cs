namespace Core.Backend;

/// <summary>The set of content that the delivery endpoint is asked for, or none of them.</summary>
public enum ContentServer
{
    Local,
    Test,
    Production,
}
