using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Game.Screens.StepScenario;

/// <summary>
/// The keys of the summary's question. Enter in its field sends the words, as its button does, and never reaches the
/// summary's own Enter, which plays again; with nothing typed it does nothing. Escape closes the field and keeps what
/// was typed, rather than going on to the summary's own Escape, which leaves it.
/// </summary>
internal sealed class SurveyKeys : Component, IKeyTaker, ICancelHandler
{
    [Stored]
    public required InputField field;

    [Stored]
    public required Button send;

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.AboveFocus);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (
            !(keystroke.IsPressOf(Key.Return) || keystroke.IsPressOf(Key.KeypadEnter))
            || EventSystem.Current?.Selected != field.SceneObject
        )
            return false;
        if (!string.IsNullOrWhiteSpace(field.Text))
            send.WhenSubmitted();
        return true;
    }

    public void WhenCancelled() => EventSystem.Current?.Select(null);

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);
}
