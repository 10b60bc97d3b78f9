namespace Core.Gui;

/// <summary>A component with a colour that a themer can set.</summary>
public interface IColor
{
    Color Color { get; set; }
}
