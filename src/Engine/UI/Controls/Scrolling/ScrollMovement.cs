namespace Engine.UI.Controls.Scrolling;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>Gives way and springs back.</summary>
    Elastic,
    Clamped,
}
