namespace Core.Minigames;

/// <summary>
/// A streak row of the scenario HUD as the streak facade sees it. The HUD's rows implement it, so that the facade
/// finds them below itself without knowing the HUD.
/// </summary>
public interface IStreakBonusView
{
    string Identifier { get; }

    /// <summary>Stores what to run when the streak is complete, and empties the row.</summary>
    void SetCallback(Action bonusReachedCallback);

    /// <summary>Advances the streak by one step.</summary>
    void Progress();

    /// <summary>Empties the row, with or without its failure effect, and zeroes its total when asked.</summary>
    void Rewind(bool showEffect, bool resetTotalCounter);

    void Show();

    void Hide();
}
