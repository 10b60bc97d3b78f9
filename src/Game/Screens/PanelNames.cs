/*
 * Holds the strings that tie a panel's builder to the code that shows or hides it. Both sides have
 * to use the same value, so a screen passes a constant to AsPanel and its callers pass the same
 * constant.
 */
namespace Game.Screens;

/// <summary>The names under which the main scene's panels are shown and hidden.</summary>
public static class PanelNames
{
    public const string SanityCheckFail = "SanityCheckFail";
    public const string Disclaimer = "Disclaimer";
    public const string DataDownload = "DataDownload";
    public const string MainMenu = "MainMenu";
    /// <summary>
    /// The value counts, not the constant's name: this panel answers to "SettingsPanel", not
    /// "Settings". Being constants, the values are copied into assemblies that use them, so a
    /// change needs those rebuilt too.
    /// </summary>
    public const string Settings = "SettingsPanel";
    public const string QuitGame = "QuitGamePanel";
    public const string FreeRoamQuit = "FreeRoam_Quit";
    public const string FreeRoamHint = "FreeRoam_Hint";
    public const string FreeRoamLeave = "FreeRoam_Leave";
    public const string Missions = "Missions";
    public const string MissionMap = "MissionMap";

    public const string PreGame = "PreGamePanel";
    public const string Hud = "Hud";
    public const string ScoreBar = "ScoreBar";
    public const string TaskButton = "Button_Task";
    public const string QuitModule = "QuitModulePanel";
    public const string CharacterContext = "CharacterContextPanel";
    public const string Feedback = "FeedbackPanel";
    public const string Info = "InfoPanel";
    public const string MinigameRush = "MinigameRush";
    public const string ScoreScreen = "ScoreScreen";

    public const string MinigameBackground = "MinigameBackground";
    /// <summary>
    /// The brackets and dots are part of the name and have to be kept exactly.
    /// </summary>
    public const string BigImageChoice = "[MultipleChoice.Panel.BigImage]";
    public const string ImageChoice = "[MultipleChoice.Panel.Images]";
    public const string Hotspot = "[Hotspot.Panel]";
    public const string TrueFalse = "[True-False.Panel]";
    public const string Ranking = "[Ranking.Panel]";
    public const string TextChoice = "[MultipleChoice.Panel.Text]";
    public const string InfoCard = "[InfoCard.Panel]";
    public const string UserInput = "[UserInput.Panel]";
    public const string KnowledgeBackground = "KnowledgeBackground";
    public const string KnowledgeForeground = "KnowledgeForeground";
}
