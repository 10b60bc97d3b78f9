/*
 * Keeps a static registry of panels under the names of their objects and routes requests by name
 * to them. The public Show and Hide overloads meet in Move, directly, through a promise or after a
 * delay; Move finds the panel with GetPanel, compares its state with the wish and calls Start only
 * if something has to change. Panels have to be added with AddPanel before they can be found, and
 * RemovePanel takes them out again. The registry is emptied when ProcessState resets.
 */
using Core.Extension;
using Core.Utilities;
using Engine.Promises;

namespace Core.Gui.PanelSupervision;

/// <summary>Shows, hides and finds panels by the name of their object. An unknown name logs an error and never calls back.</summary>
public static class PanelSupervisor
{
    private const string MobileSuffix = "Mobile";

    /// <summary>
    /// The key is the object's name at the time of registration; renaming the object later does not
    /// move the entry.
    /// </summary>
    private static readonly Dictionary<string, ISupervisedPanel> s_allPanels = [];

    // A panel's state is asked for in every frame: its mobile name is made once, not at each question.
    private static readonly Dictionary<string, string> s_mobileNames = [];

    /// <summary>
    /// Static fields can outlive the panels they hold, so the registry is cleared on a reset. The
    /// mobile names may stay, as they depend on nothing but the text of the key.
    /// </summary>
    static PanelSupervisor() => ProcessState.OnReset(RemoveAllPanels);

    // Which way a panel goes: the public overloads of each way differ in nothing else.
    private const bool Shows = true;
    private const bool Hides = false;

    private static DecoratedString Prefix => nameof(PanelSupervisor).B().C(C.HotPink);

    /// <summary>
    /// With the name as its only argument a call lands here; the overloads with a callback need at
    /// least two.
    /// </summary>
    public static Promise ShowPanel(string panelName) => Promised(Shows, panelName);

    public static void ShowPanel(string panelName, Action? onComplete, float? duration = null) =>
        Move(Shows, panelName, onComplete, false, duration);

    public static void ShowPanel(string panelName, Action? onComplete, bool skipAnimation) =>
        Move(Shows, panelName, onComplete, skipAnimation, null);

    /// <summary>
    /// The name is looked up when the delay is over, so the panel may be registered after this
    /// call.
    /// </summary>
    public static void ShowPanelDelayed(
        string panelName,
        float delay,
        Action? onComplete = null,
        float? duration = null
    ) => MoveLater(delay, Shows, panelName, onComplete, false, duration);

    public static void ShowPanelDelayed(
        string panelName,
        float delay,
        Action? onComplete,
        bool skipAnimation
    ) => MoveLater(delay, Shows, panelName, onComplete, skipAnimation, null);

    public static Promise HidePanel(string panelName) => Promised(Hides, panelName);

    public static void HidePanel(string panelName, Action? onComplete, float? duration = null) =>
        Move(Hides, panelName, onComplete, false, duration);

    public static void HidePanel(string panelName, Action? onComplete, bool skipAnimation) =>
        Move(Hides, panelName, onComplete, skipAnimation, null);

    public static void HidePanelDelayed(
        string panelName,
        float delay,
        Action? onComplete = null,
        float? duration = null
    ) => MoveLater(delay, Hides, panelName, onComplete, false, duration);

    public static void HidePanelDelayed(
        string panelName,
        float delay,
        Action? onComplete,
        bool skipAnimation
    ) => MoveLater(delay, Hides, panelName, onComplete, skipAnimation, null);

    /// <summary>
    /// True from the start of the show transition. An unknown name gives false, but GetPanel logs
    /// an error for it; ask PanelExists first where the panel may be absent.
    /// </summary>
    public static bool IsPanelShowing(string panelName) =>
        GetPanel(panelName)?.IsShownOrInShowTransision() ?? false;

    public static bool PanelExists(string panelName) => s_allPanels.ContainsKey(panelName);

    /// <summary>A panel with the same name followed by "Mobile" takes the named one's place.</summary>
    public static ISupervisedPanel? GetPanel(string panelName)
    {
        // The plain name has to be registered too: with "Menu" and "MenuMobile" a request for
        // "Menu" gives the mobile panel, but with "MenuMobile" alone it gives null.
        if (!s_allPanels.TryGetValue(panelName, out var panel))
        {
            if (Logs(DebugLevel.Error))
                PlatformLog.Error($"{Prefix} => Panel with name: {panelName} not found");
            return null;
        }
        // Reached only for registered names, so unknown ones do not fill the cache.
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
        // Adding the same panel twice is harmless and only warned about, while another panel under
        // the name is an error. Both return false, so false alone does not mean that the panel is
        // unregistered.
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
        // A renamed panel may have been added under a second name, so the loop goes on after a
        // match. Removing entries while enumerating a Dictionary is allowed in modern .NET.
        foreach (var (name, registered) in s_allPanels)
        {
            if (registered == panel)
                s_allPanels.Remove(name);
        }
    }

    /// <summary>
    /// Only forgets the panels; it neither hides nor destroys them.
    /// </summary>
    public static void RemoveAllPanels() => s_allPanels.Clear();

    private static Promise Promised(bool shows, string panelName)
    {
        // When the panel is already in the wanted state, Move resolves the promise before it is
        // returned.
        var done = new Promise();
        Move(shows, panelName, done.Resolve, false, null);
        return done;
    }

    private static void MoveLater(
        float delay,
        bool shows,
        string panelName,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    ) => Execute.Delayed(delay, () => Move(shows, panelName, onComplete, skipAnimation, duration));

    private static void Move(
        bool shows,
        string panelName,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    )
    {
        var panel = GetPanel(panelName);
        if (panel is null)
            WarnMissing(shows ? "show" : "hide", panelName);
        else if (panel.State == (shows ? TransitionState.ShowTransition : TransitionState.HideTransition))
            (shows ? panel.Events.OnShowComplete : panel.Events.OnHideComplete).AddOneTimeListener(
                onComplete
            );
        else if (panel.State == (shows ? TransitionState.Shown : TransitionState.Hidden))
            onComplete?.Invoke();
        else
        {
            Announce(shows ? "Showing" : "Hiding", panel, shows ? Color.Green : C.ForestGreen);
            Start(shows, panel, onComplete, skipAnimation, duration);
        }
    }

    private static void Start(
        bool shows,
        ISupervisedPanel panel,
        Action? onComplete,
        bool skipAnimation,
        float? duration
    )
    {
        // Picks the overload by the type of the second argument: bool skips the animation, float?
        // sets its length. A skipped animation therefore drops the duration.
        if (shows && skipAnimation)
            panel.Show(onComplete, true);
        else if (shows)
            panel.Show(onComplete, duration);
        else if (skipAnimation)
            panel.Hide(onComplete, true);
        else
            panel.Hide(onComplete, duration);
    }

    /// <summary>
    /// Asked before a message is put together, so that a silenced level costs no string building,
    /// which counts where panels are looked up in every frame.
    /// </summary>
    private static bool Logs(DebugLevel level) => App.DebugLevel.Allow(level);

    /// <summary>
    /// Comes on top of the error that GetPanel logs, and adds which request was lost.
    /// </summary>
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
