using System.Xml.Serialization;

namespace Core.DialogModule;

/// <summary>Something that a dialog does to a character when it becomes that character's default dialog.</summary>
public class GameAction
{
    [XmlIgnore]
    public SceneObject? Owner { get; set; }

    public virtual void Run() { }

    public virtual void Revert() { }
}
