using Core.Events;
using Engine.Imaging;

namespace _Zembl.Scripts.UI;

/// <summary>Fills and shows the panel whose object has the receiver's name, in any case.</summary>
public sealed class PanelMessage(string nameOfReceiver, float autoHideSeconds) : EventBus.EventMessage
{
    public string NameOfReceiver = nameOfReceiver;

    public string? Title { get; set; }
    public string? Body { get; set; }

    /// <summary>Without one, the panel keeps its picture.</summary>
    public Sprite? Sprite { get; set; }

    public MessageDecoration? Decoration { get; set; }

    /// <summary>With 0, the panel stays until the player closes it.</summary>
    public float AutoHideSeconds { get; } = autoHideSeconds;

    public Action? OnHide { get; set; }
}
