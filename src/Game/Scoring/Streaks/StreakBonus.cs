/*
 * Gives the rest of the game static access to the streak rows. The rows are cloned from a template
 * child on first use, one for each definition, and kept in a static list until the object is
 * destroyed or the process state is reset. Scores and AI task callbacks both arrive here as an
 * identifier, which GetView resolves to the row that does the work.
 */
using System.Linq;
using Core.AI.Tasks;
using Core.Events;
using Core.Utilities;

namespace _Zembl.Scripts.UI;

/// <summary>Builds the streak rows from the template below it, and passes calls on to a row by its identifier.</summary>
public sealed class StreakBonus : Lowlander<StreakBonus>
{
    private static List<StreakBonusView>? bonusViews;

    [Stored]
    public List<StreakBonusDefinition> bonusViewDefinitions = [];

    static StreakBonus() => ProcessState.OnReset(() => bonusViews = null);

    /// <summary>
    /// Built on demand, so a caller may come before any set-up of the rows, provided the instance
    /// exists.
    /// </summary>
    public static List<StreakBonusView> BonusViews => bonusViews ??= Self.CreateBonusViews();

    /// <summary>
    /// The match is exact, including case. A miss is logged and gives null, which the callers below
    /// skip.
    /// </summary>
    public static StreakBonusView? GetView(string identifier)
    {
        var view = BonusViews.Find(row => row.Identifier == identifier);
        if (view is null)
            PlatformLog.Error($"IconName {identifier}, not found.");
        return view;
    }

    public static void ProgressFor(string identifier) => GetView(identifier)?.Progress();

    /// <summary>
    /// Breaks the streak visibly but keeps the count of all successes.
    /// </summary>
    public static void RewindFor(string identifier) =>
        GetView(identifier)?.Rewind(showEffect: true, resetTotalCounter: false);

    public static void SetCallbackFor(string identifier, Action bonusReachedCallback) =>
        GetView(identifier)?.SetCallback(bonusReachedCallback);

    /// <summary>
    /// A null list excludes nothing, so every row shows.
    /// </summary>
    public static void ShowAll(string[]? excludeList) =>
        ShowOnly(identifier => excludeList?.Contains(identifier) != true);

    /// <summary>
    /// A null list changes nothing, while an empty one hides every row.
    /// </summary>
    public static void Show(string[]? showList)
    {
        if (showList is not null)
            ShowOnly(showList.Contains);
    }

    public static void RewindAndResetAll() =>
        BonusViews.ForEach(row => row.Rewind(showEffect: false, resetTotalCounter: true));

    /// <summary>A kernel advances a row with the callback "Streak:" and its identifier.</summary>
    public static void OnAITaskCallback(AITaskCallbackEventMessage msg)
    {
        // "Streak:Focus" advances the row Focus, and anything after a second colon is ignored.
        if (msg.Method?.Split(':') is ["Streak", .. var arguments])
            ProgressFor(arguments is [var identifier, ..] ? identifier : "");
    }

    public static void SetSubscriptions(bool isSubscribed) =>
        EventBus.SetSubscribed<AITaskCallbackEventMessage>(isSubscribed, OnAITaskCallback);

    protected override void OnAwake() => SetSubscriptions(true);

    protected override void OnOnDestroy()
    {
        SetSubscriptions(false);
        // The rows are children of this object and go with it, so the next instance must build its
        // own.
        bonusViews = null;
    }

    private static void ShowOnly(Func<string, bool> isWanted)
    {
        foreach (var row in BonusViews)
        {
            if (isWanted(row.Identifier))
                row.Show();
            else
                row.Hide();
        }
    }

    private List<StreakBonusView> CreateBonusViews()
    {
        // Without a template the empty list is cached too, and later lookups find no row.
        if (GetInChildren<StreakBonusView>(includeInactive: true) is not { } template)
            return [];

        var rows = bonusViewDefinitions.ConvertAll(definition =>
        {
            var row = template.Clone(Transform);
            // The row gets its identifier and texts before it is switched on.
            row.Initialize(definition);
            row.SceneObject.SetActive(true);
            return row;
        });
        // The template only serves as a pattern and must not show as an extra row.
        template.SceneObject.SetActive(false);
        return rows;
    }
}
