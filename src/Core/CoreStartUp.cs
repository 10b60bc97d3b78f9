using Core.DialogModule.Analytics;
using Core.Extension;
using Core.Utilities;
using Console = Core.ConsoleSystem.Console;

namespace Core;

/// <summary>The framework's start-up hooks, in the order in which they run. Nothing is found by reflection.</summary>
public static class CoreStartUp
{
    /// <summary>The built-in resources must be registered before these run.</summary>
    public static IReadOnlyList<Action> BeforeFirstScene { get; } =
    [
        RuntimeLog.CaptureFromStartUp,
        PromiseExtensions.AutoListenToUnhandledExceptions,
        Settings.LoadAll,
        Localizer.AutoInit,
        AutoInitializer.Register,
        Execute.EnsureExists,
        InternetReachabilityMonitor.AutoInit,
        Console.AddToEveryScene,
    ];

    public static IReadOnlyList<Action> AfterFirstScene { get; } =
    [
        InitializeOnFirstLoad.FirstLoad,
        VersionHandler.SelfInit,
        ResourceProvider.DownloadResourcesAtAccessMoments,
        DialogNodeSelectionTracking.AutoInit,
    ];
}
