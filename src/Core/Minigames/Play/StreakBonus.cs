using Core.Utilities;

namespace Core.Minigames;

/// <summary>Advances, rewinds, shows and hides the streak rows below it by their identifiers.</summary>
public sealed class StreakBonus : Highlander<StreakBonus>
{
    private List<IStreakBonusView> bonusViews = [];

    public static void Show() { }

    public static void Hide() { }

    public static void SetCallbackFor(string identifier, Action bonusReachedCallback) { }

    public static void ProgressFor(string identifier) { }

    public static void RewindFor(string identifier) { }

    public static void RewindAndResetAll() { }

    /// <summary>Hides the rows named in the list and shows all others; no list shows all.</summary>
    public static void ShowAll(List<string>? excludeList) { }

    public static IStreakBonusView? GetView(string identifier) => null;
}
