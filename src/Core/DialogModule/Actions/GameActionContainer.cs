using System.Xml.Serialization;

namespace Core.DialogModule;

/// <summary>The actions of a dialog, in the order in which they run.</summary>
[XmlRoot("GameActions")]
public class GameActionContainer : List<GameAction>
{
    public void Run(SceneObject o)
    {
        foreach (var action in this)
        {
            action.Owner = o;
            action.Run();
        }
    }

    public void Revert()
    {
        foreach (var action in this)
        {
            action.Revert();
            action.Owner = null;
        }
    }
}
