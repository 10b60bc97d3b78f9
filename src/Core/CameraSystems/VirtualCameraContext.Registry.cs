/*
 * Keeps one shared registry of camera contexts: a name table that ignores case and a priority
 * stack with the default context at its bottom. The registry is made on first use and dropped on a
 * ProcessState reset; opening it pushes the default context and gathers the cameras of the loaded
 * scenes. Create and Clone go through Register, which checks name and priority and ties the
 * context to the active scene. Registering does not push, so a context takes no part in the
 * ranking until it is pushed. When a scene unloads, its contexts are destroyed, which takes them
 * out of both table and stack.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Engine.Cameras;
using Engine.Collections;

namespace Core.CameraSystems;

public sealed partial class VirtualCameraContext
{
    public const string c_defaultContextName = "Default";
    public const int c_defaultContextPriority = -1;

    private static Registry? shared;

    static VirtualCameraContext() => ProcessState.OnReset(() => shared = null);

    /// <summary>The context at the bottom of the stack, which collects the cameras of every loaded scene.</summary>
    public static VirtualCameraContext Default => Shared.Bottom;

    /// <summary>
    /// Covers registered contexts whether or not they are on the stack. The sort is stable, so
    /// equal priorities keep the table's order, and it runs when the sequence is enumerated.
    /// </summary>
    public static IEnumerable<VirtualCameraContext> All =>
        Shared.ByName.Values.OrderByDescending(context => context.priority);

    private static Registry Shared
    {
        get
        {
            if (shared is not null)
                return shared;
            // Assigned before Open, because Open pushes the default context and Push reads Shared
            // again; with the field still null that would start another registry without end.
            shared = new Registry();
            shared.Open();
            return shared;
        }
    }

    /// <summary>Registers a context, not yet pushed, that ends with the active scene.</summary>
    public static VirtualCameraContext Create(
        string name,
        int priority,
        params VirtualCamera[] virtualCameras
    )
    {
        var context = Register(name, priority);
        context.AddCameras(virtualCameras, enabledOverride: true);
        return context;
    }

    public static bool Exists(string contextName) => Shared.ByName.ContainsKey(contextName);

    public static bool TryGet(string contextName, [NotNullWhen(true)] out VirtualCameraContext? context) =>
        Shared.ByName.TryGetValue(contextName, out context);

    public static VirtualCameraContext Get(string contextName) =>
        TryGet(contextName, out var context)
            ? context
            : throw new ArgumentOutOfRangeException(
                nameof(contextName),
                $"Context does not exist: {contextName}"
            );

    public static void Destroy(string contextName)
    {
        if (contextName == c_defaultContextName)
            throw new ArgumentOutOfRangeException(
                nameof(contextName),
                "The default context cannot be destroyed"
            );
        if (TryGet(contextName, out var context))
            context.Destroy(deactivate: true);
        else
            PlatformLog.Warning($"Context does not exist: {contextName}");
    }

    /// <summary>Activates no other context: remove it first if the one below is to take over.</summary>
    public void Destroy(bool deactivate = true)
    {
        if (IsDefaultContext)
        {
            PlatformLog.Error("The default context cannot be destroyed.");
            return;
        }
        if (IsDestroyed)
            return;

        // Set first, so a repeated call returns at the check above and TryPush refuses the context
        // from here on.
        IsDestroyed = true;
        if (deactivate)
            Deactivate();
        // Must follow Deactivate, which finds the cameras to switch off through the remembered
        // states.
        ClearCameras();
        if (Shared.ByName.Remove(Name) && App.DebugLevel.Allow(DebugLevel.Info))
            PlatformLog.Message($"Context destroyed: {Name}");
        if (!Shared.Stack.Remove(this) && App.DebugLevel.Allow(DebugLevel.Warning))
            PlatformLog.Warning($"Context '{Name}' already destroyed.");
    }

    public VirtualCameraContext Clone(string cloneName)
    {
        if (IsDestroyed)
            throw new InvalidOperationException("Cannot clone destroyed context");
        if (string.IsNullOrWhiteSpace(cloneName))
            throw new ArgumentOutOfRangeException(
                nameof(cloneName),
                "name cannot be null/empty or whitespace"
            );
        if (Exists(cloneName))
            throw new ArgumentOutOfRangeException(nameof(cloneName), $"name already in use {cloneName}");

        // The clone takes the priority in force now as its OriginalPriority: a source created at
        // 20 and raised to 120 gives a clone that resets to 120. It belongs to the scene active
        // now, which may differ from the source's.
        var clone = Register(cloneName, priority);
        foreach (var camera in VirtualCameras)
            clone.AddCamera(camera, states[camera]);
        return clone;
    }

    private static VirtualCameraContext Register(string contextName, int contextPriority)
    {
        if (string.IsNullOrWhiteSpace(contextName))
            throw new ArgumentOutOfRangeException(
                nameof(contextName),
                "context name cannot be empty or only be whitespace"
            );
        // 0 is the lowest priority accepted, which keeps the default context, at -1, below the
        // others.
        if (contextPriority <= c_defaultContextPriority)
            throw new ArgumentOutOfRangeException(
                nameof(contextPriority),
                "Priority must be greater than -1"
            );
        if (contextName == c_defaultContextName)
            throw new ArgumentOutOfRangeException(
                nameof(contextName),
                $"The context name '{contextName}' is reserved because it is automatically created."
            );
        // Also catches other casings of the reserved name, such as "default", because the table
        // ignores case and already holds the default context.
        if (Exists(contextName))
            throw new ArgumentException(
                $"Context '{contextName}' already exists, context names are case-insensitive.",
                "name"
            );

        return Shared.ByName[contextName] = new VirtualCameraContext(
            contextName,
            contextPriority,
            Stage.ActiveScene
        );
    }

    private sealed class Registry
    {
        /// <summary>
        /// Made by the constructor directly, since Register refuses both this name and this
        /// priority. Its null scene matches no unloaded scene, so EndContextsOf leaves it alone.
        /// </summary>
        public VirtualCameraContext Bottom { get; } =
            new(c_defaultContextName, c_defaultContextPriority, null);
        public OrderedDictionary<string, VirtualCameraContext> ByName { get; } =
            new(StringComparer.OrdinalIgnoreCase);

        /// <summary>Keyed by negated priority, since the queue gives its lowest key first.</summary>
        public StablePriorityQueue<VirtualCameraContext> Stack { get; } = new();

        public void Open()
        {
            ByName[Bottom.Name] = Bottom;
            Stage.SceneLoaded += (scene, _) => CollectCameras(scene);
            Stage.SceneUnloaded += EndContextsOf;
            Push(Bottom);
            foreach (var scene in Stage.Scenes)
                CollectCameras(scene);
        }

        private void CollectCameras(Scene scene)
        {
            // No state is given, so the default context remembers each new camera as it is now, on
            // or off; a camera that is already a member keeps its earlier state.
            if (scene.IsLoaded)
                Bottom.AddCameras(
                    scene.Roots.SelectMany(root =>
                        root.GetAllInChildren<VirtualCamera>(includeInactive: true)
                    )
                );
            else
                PlatformLog.Warning($"Scene not loaded?...{scene.Name}");
        }

        private void EndContextsOf(Scene scene)
        {
            Bottom.DropDestroyed();
            // Copied to an array because Destroy removes entries from ByName while the loop runs.
            foreach (var context in ByName.Values.Where(context => context.creationScene == scene).ToArray())
                context.Destroy(deactivate: true);
        }
    }
}
