namespace Game.Screens.Kit.Keyboard;

/// <summary>
/// Controls that keep Tab among themselves while they are open, as a talk's answers do: the <see cref="TabOrder"/>
/// of the topmost screen hands Tab to them rather than going round every screen.
/// </summary>
internal interface ITabRing
{
    bool HoldsTab { get; }

    void Step(bool isBackward);
}
