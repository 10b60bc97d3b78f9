namespace Core.DialogModule;

/// <summary>Hands a localized text to the owner's component that has a <c>SetPortraitText(string)</c> method.</summary>
public class GameActionSetCharacterPortraitText : GameAction
{
    /// <summary>A text token.</summary>
    public string Text { get; set; } = "";

    public override void Run() => Owner?.SendMessage("SetPortraitText", Texts.Get(Text));
}
