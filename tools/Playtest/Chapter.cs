namespace Playtest;

/// <summary>A stretch of the tour that can be played by itself. Its name selects it on the command line.</summary>
internal sealed record Chapter(string Name, Action<Tour> Play);
