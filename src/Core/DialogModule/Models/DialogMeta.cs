using System.Linq;
using System.Xml.Serialization;

namespace Core.DialogModule.Models;

/// <summary>How a dialog is presented, and what it does to the character that gets it.</summary>
public class DialogMeta
{
    [XmlArray("GameActions")]
    [XmlArrayItem(typeof(GameActionSetCharacterPortraitText))]
    [XmlArrayItem(typeof(GameActionSetProperty))]
    public GameActionContainer SpawnGameActions { get; set; } = [];

    public CameraTransformMeta? CameraTransform { get; set; }

    [XmlIgnore]
    public List<GameActionSetProperty> GameActionSetProperties =>
        [.. SpawnGameActions.OfType<GameActionSetProperty>()];

    [XmlIgnore]
    public string CharacterPortraitText =>
        SpawnGameActions.OfType<GameActionSetCharacterPortraitText>().FirstOrDefault()?.Text ?? "";
}
