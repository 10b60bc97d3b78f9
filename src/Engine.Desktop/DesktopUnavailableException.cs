namespace Engine.Desktop;

/// <summary>This machine cannot show the game. The message is one line, fit to show to the user.</summary>
public sealed class DesktopUnavailableException(string message) : Exception(message);
