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

    private static DecoratedString Prefix => nameof(PanelSupervisor).B().C(C.HotPink);

    public static Promise ShowPanel(string panelName)
    {
        var shown = new Promise();
        ShowPanel(panelName, shown.Resolve);
        return shown;
    }

    public static void ShowPanel(string panelName, Action? onComplete, float? duration = null) =>
        ShowPanelImpl(panelName, onComplete, false, duration);

    public static void ShowPanel(string panelName, Action? onComplete, bool skipAnimation) =>
        ShowPanelImpl(panelName, onComplete, skipAnimation, null);

    public static void ShowPanelDelayed(
        string panelName,
        float delay,
        Action? onComplete = null,
        float? duration = null
    ) => Execute.Delayed(delay, () => ShowPanel(panelName, onComplete, duration));

    public static void ShowPanelDelayed(
        string panelName,
        float delay,
        Action? onComplete,
        bool skipAnimation
    ) => Execute.Delayed(delay, () => ShowPanel(panelName, onComplete, skipAnimation));

    public static Promise HidePanel(string panelName)
    {
        var hidden = new Promise();
        HidePanel(panelName, hidden.Resolve);
        return hidden;
    }

    public static void HidePanel(string panelName, Action? onComplete, float? duration = null) =>
        HidePanelImpl(panelName, onComplete, false, duration);

    public static void HidePanel(string panelName, Action? onComplete, bool skipAnimation) =>
        HidePanelImpl(panelName, onComplete, skipAnimation, null);

    public static void HidePanelDelayed(
        string panelName,
        float delay,
        Action? onComplete = null,
        float? duration = null
    ) => Execute.Delayed(delay, () => HidePanel(panelName, onComplete, duration));

    public static void HidePanelDelayed(
        string panelName,
        float delay,
        Action? onComplete,
        bool skipAnimation
    ) => Execute.Delayed(delay, () => HidePanel(panelName, onComplete, skipAnimation));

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

    private static void ShowPanelImpl(
        string panelName,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    )
    {
        switch (GetPanel(panelName))
        {
            case null:
                WarnMissing("show", panelName);
                break;
            case { State: TransitionState.ShowTransition } showing:
                showing.Events.OnShowComplete.AddOneTimeListener(onComplete);
                break;
            case { State: TransitionState.Shown }:
                onComplete?.Invoke();
                break;
            case var panel:
                Announce("Showing", panel, Color.Green);
                if (skipAnimation)
                    panel.Show(onComplete, true);
                else
                    panel.Show(onComplete, duration);
                break;
        }
    }

    private static void HidePanelImpl(
        string panelName,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    )
    {
        switch (GetPanel(panelName))
        {
            case null:
                WarnMissing("hide", panelName);
                break;
            case { State: TransitionState.HideTransition } hiding:
                hiding.Events.OnHideComplete.AddOneTimeListener(onComplete);
                break;
            case { State: TransitionState.Hidden }:
                onComplete?.Invoke();
                break;
            case var panel:
                Announce("Hiding", panel, C.ForestGreen);
                if (skipAnimation)
                    panel.Hide(onComplete, true);
                else
                    panel.Hide(onComplete, duration);
                break;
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
}
