namespace PracticeServer.Storage;

/// <summary>One score line of a playthrough.</summary>
internal sealed record Score(
    string Token,
    int Total,
    int Max = 0,
    bool AffectsHighScore = false,
    bool AffectsPercentage = false
);
