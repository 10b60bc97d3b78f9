using System.Xml.Serialization;

namespace Core.Utilities;

/// <summary>A version list: the files that the server offers, or those that the device holds.</summary>
[XmlRoot("Versions")]
public sealed class Versions : List<ResourceVersion>
{
    /// <summary>The first entry of that name, whatever its language and target.</summary>
    public ResourceVersion? GetVersion(string name) => Find(version => version.Name == name);
}
