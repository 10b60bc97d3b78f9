using System.Xml.Serialization;
using Core.Data.Model;

namespace Core.Minigames;

/// <summary>One exercise. Every concrete kind can be read from a container under its class name.</summary>
public abstract class MinigameElementBase : ResourceElement
{
    public string? UniqueName { get; set; }

    [XmlIgnore]
    public MinigameContainer? Container { get; private set; }

    public static void SetContainer(MinigameElementBase element, MinigameContainer container) =>
        element.Container = container;
}
