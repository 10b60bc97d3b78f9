using System.Linq;
using Core.Gui.PanelSupervision;
using Core.Utilities;

namespace Core.Minigames;

/// <summary>Advances, rewinds, shows and hides the streak rows below it by their identifiers.</summary>
public sealed class StreakBonus : Highlander<StreakBonus>
{
    /// <summary>The rows that were active below the facade when it was created; later ones are not found.</summary>
    private List<IStreakBonusView> bonusViews = [];

    public static IReadOnlyList<IStreakBonusView> BonusViews => Instance.bonusViews;

    public static void Show() => Instance.Get<ISupervisedPanel>()?.Show();

    public static void Hide() => Instance.Get<ISupervisedPanel>()?.Hide();

    public static void SetCallbackFor(string identifier, Action bonusReachedCallback) =>
        GetView(identifier)?.SetCallback(bonusReachedCallback);

    public static void ProgressFor(string identifier) => GetView(identifier)?.Progress();

    /// <summary>Rewinds the row with its visible effect; its total count stays.</summary>
    public static void RewindFor(string identifier) =>
        GetView(identifier)?.Rewind(showEffect: true, resetTotalCounter: false);

    /// <summary>Rewinds every row without effect and zeroes its total count.</summary>
    public static void RewindAndResetAll()
    {
        foreach (var view in BonusViews)
            view.Rewind(showEffect: false, resetTotalCounter: true);
    }

    /// <summary>Hides the rows named in the list and shows all others; no list shows all.</summary>
    public static void ShowAll(List<string>? excludeList)
    {
        foreach (var view in BonusViews)
        {
            if (excludeList?.Contains(view.Identifier) == true)
                view.Hide();
            else
                view.Show();
        }
    }

    public static IStreakBonusView? GetView(string identifier)
    {
        var view = BonusViews.FirstOrDefault(row => row.Identifier == identifier);
        if (view is null)
            PlatformLog.Error($"IconName {identifier}, not found.");
        return view;
    }

    protected override void OnAwake() => bonusViews = SceneObject.GetAllInChildren<IStreakBonusView>();
}
