using Engine.Web;

namespace Core.Utilities;

/// <summary>A download that is running.</summary>
public sealed record VersionedDownload(VersionedResource Resource, WebRequest WebRequest)
{
    public string Url => WebRequest.Url;
}
