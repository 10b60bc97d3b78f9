using Engine.Inputs;

namespace Engine.UI.Events.Handling;

/// <summary>Gets the first look at the keyboard while its object is selected.</summary>
public interface IKeystrokeHandler
{
    /// <summary>True keeps the keystroke from also submitting, cancelling or navigating.</summary>
    bool TakeKeystroke(Keystroke keystroke);
}
