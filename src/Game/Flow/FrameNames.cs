namespace Game.Flow;

/// <summary>The frames of the main scene's storyboard that are reached by name.</summary>
public static class FrameNames
{
    public const string Disclaimer = "DisclaimerFrame";
    public const string DataDownload = "DataDownloadFrame";
    public const string MainMenu = "MainMenuFrame";
    public const string Scoreboard = "ScoreboardFrame";
}
