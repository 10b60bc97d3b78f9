using Core.Events;
using Core.Extension;
using Core.Utilities;
using Engine.Promises;

namespace Core.Gui.PanelSupervision;

/// <summary>Shows, hides and finds panels by the name of their object. An unknown name logs an error and never calls back.</summary>
public static class PanelSupervisor
{
    private const string MobileSuffix = "Mobile";

    private static readonly Dictionary<string, ISupervisedPanel> s_allPanels = [];

    // A panel's state is asked for in every frame: its mobile name is made once, not at each question.
    private static readonly Dictionary<string, string> s_mobileNames = [];

    static PanelSupervisor() => ProcessState.OnReset(RemoveAllPanels);

    private static readonly Way Showing = new(
        "show",
        "Showing",
        Color.Green,
        TransitionState.ShowTransition,
        TransitionState.Shown,
        static panel => panel.Events.OnShowComplete,
        static (panel, onComplete, skipAnimation, duration) =>
        {
            if (skipAnimation)
                panel.Show(onComplete, true);
            else
                panel.Show(onComplete, duration);
        }
    );

    private static readonly Way Hiding = new(
        "hide",
        "Hiding",
        C.ForestGreen,
        TransitionState.HideTransition,
        TransitionState.Hidden,
        static panel => panel.Events.OnHideComplete,
        static (panel, onComplete, skipAnimation, duration) =>
        {
            if (skipAnimation)
                panel.Hide(onComplete, true);
            else
                panel.Hide(onComplete, duration);
        }
    );

    private static DecoratedString Prefix => nameof(PanelSupervisor).B().C(C.HotPink);

    public static Promise ShowPanel(string panelName) => Promised(Showing, panelName);

    public static void ShowPanel(string panelName, Action? onComplete, float? duration = null) =>
        Move(Showing, panelName, onComplete, false, duration);

    public static void ShowPanel(string panelName, Action? onComplete, bool skipAnimation) =>
        Move(Showing, panelName, onComplete, skipAnimation, null);

    public static void ShowPanelDelayed(
        string panelName,
        float delay,
        Action? onComplete = null,
        float? duration = null
    ) => MoveLater(delay, Showing, panelName, onComplete, false, duration);

    public static void ShowPanelDelayed(
        string panelName,
        float delay,
        Action? onComplete,
        bool skipAnimation
    ) => MoveLater(delay, Showing, panelName, onComplete, skipAnimation, null);

    public static Promise HidePanel(string panelName) => Promised(Hiding, panelName);

    public static void HidePanel(string panelName, Action? onComplete, float? duration = null) =>
        Move(Hiding, panelName, onComplete, false, duration);

    public static void HidePanel(string panelName, Action? onComplete, bool skipAnimation) =>
        Move(Hiding, panelName, onComplete, skipAnimation, null);

    public static void HidePanelDelayed(
        string panelName,
        float delay,
        Action? onComplete = null,
        float? duration = null
    ) => MoveLater(delay, Hiding, panelName, onComplete, false, duration);

    public static void HidePanelDelayed(
        string panelName,
        float delay,
        Action? onComplete,
        bool skipAnimation
    ) => MoveLater(delay, Hiding, panelName, onComplete, skipAnimation, null);

    public static bool IsPanelShowing(string panelName) =>
        GetPanel(panelName)?.IsShownOrInShowTransision() ?? false;

    public static bool PanelExists(string panelName) => s_allPanels.ContainsKey(panelName);

    /// <summary>A panel with the same name followed by "Mobile" takes the named one's place.</summary>
    public static ISupervisedPanel? GetPanel(string panelName)
    {
        if (!s_allPanels.TryGetValue(panelName, out var panel))
        {
            if (Logs(DebugLevel.Error))
                PlatformLog.Error($"{Prefix} => Panel with name: {panelName} not found");
            return null;
        }
        if (!s_mobileNames.TryGetValue(panelName, out var mobileName))
            s_mobileNames[panelName] = mobileName = panelName + MobileSuffix;
        if (!s_allPanels.TryGetValue(mobileName, out var mobile))
            return panel;
        if (Logs(DebugLevel.Info))
            PlatformLog.Message(
                $"{Prefix} => Returning mobile version of panel: {mobile.SceneObject.Name}",
                mobile.SceneObject
            );
        return mobile;
    }

    /// <summary>False when the name is taken: the first registration keeps it.</summary>
    public static bool AddPanel(ISupervisedPanel panel)
    {
        var name = panel.SceneObject.Name;
        if (s_allPanels.TryAdd(name, panel))
            return true;
        if (s_allPanels[name] == panel)
        {
            if (Logs(DebugLevel.Warning))
                PlatformLog.Warning($"Panel already registered: {name}", panel.SceneObject);
        }
        else if (Logs(DebugLevel.Error))
        {
            PlatformLog.Error($"Already have panel with name: {name}", panel.SceneObject);
        }
        return false;
    }

    /// <summary>Goes by the panel and not by its name, which a namesake may hold or which may have changed.</summary>
    public static void RemovePanel(ISupervisedPanel panel)
    {
        foreach (var (name, registered) in s_allPanels)
        {
            if (registered == panel)
                s_allPanels.Remove(name);
        }
    }

    public static void RemoveAllPanels() => s_allPanels.Clear();

    private static Promise Promised(Way way, string panelName)
    {
        var done = new Promise();
        Move(way, panelName, done.Resolve, false, null);
        return done;
    }

    private static void MoveLater(
        float delay,
        Way way,
        string panelName,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    ) => Execute.Delayed(delay, () => Move(way, panelName, onComplete, skipAnimation, duration));

    private static void Move(
        Way way,
        string panelName,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    )
    {
        var panel = GetPanel(panelName);
        if (panel is null)
            WarnMissing(way.Verb, panelName);
        else if (panel.State == way.Moving)
            way.Completed(panel).AddOneTimeListener(onComplete);
        else if (panel.State == way.Done)
            onComplete?.Invoke();
        else
        {
            Announce(way.Doing, panel, way.Color);
            way.Start(panel, onComplete, skipAnimation, duration);
        }
    }

    private static bool Logs(DebugLevel level) => App.DebugLevel.Allow(level);

    private static void WarnMissing(string verb, string panelName)
    {
        if (Logs(DebugLevel.Warning))
            PlatformLog.Warning(
                $"{Prefix} => Can't {verb} {panelName.B()} panel, because it can't be found!"
            );
    }

    private static void Announce(string doing, ISupervisedPanel panel, Color color)
    {
        if (Logs(DebugLevel.Info))
            PlatformLog.Message(
                $"{Prefix} => {doing} panel: {panel.SceneObject.Name.B()}".C(color),
                panel.SceneObject
            );
    }

    /// <summary>What showing or hiding a panel is, for the one way that both go.</summary>
    private sealed record Way(
        string Verb,
        string Doing,
        Color Color,
        TransitionState Moving,
        TransitionState Done,
        Func<ISupervisedPanel, IEngineEvent> Completed,
        Action<ISupervisedPanel, Action?, bool, float?> Start
    );
}
