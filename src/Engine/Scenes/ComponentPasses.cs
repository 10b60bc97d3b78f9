/*
 * Keeps live components in static sets, one for those still to start and one per update pass, and
 * walks these sets to run the hooks. Component.RefreshHooks enters or withdraws a component
 * through SetListed just before its enable or disable hook. The update passes skip a component
 * until Start has handled it, so Start must run first for a new component to be updated in the
 * same frame.
 */
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Runs the start and update hooks. A component is visited only by the passes that it overrides.</summary>
internal static class ComponentPasses
{
    private static readonly ActiveSet<Component> Unstarted = new();
    private static readonly ActiveSet<Component> FixedSteppers = new();
    private static readonly ActiveSet<Component> Updaters = new();
    private static readonly ActiveSet<Component> LateUpdaters = new();
    private static readonly Dictionary<Type, ActiveSet<Component>[]> PassesByType = [];
    private static readonly List<Component> Due = [];

    public static void SetListed(Component component, bool isLive)
    {
        // A component disabled before its start leaves the unstarted set and rejoins it at the end
        // when enabled again.
        if (!component.IsStarted)
            SetListed(Unstarted, component, isLive);
        foreach (var pass in PassesOf(component.GetType()))
            SetListed(pass, component, isLive);
    }

    public static void Start()
    {
        // Repeats because a start hook may bring further components to life; they start in this
        // same call.
        while (Unstarted.Count > 0)
        {
            // Taken out first: all that are due now start, even if one of them deactivates the others.
            foreach (var component in Unstarted)
                Due.Add(component);
            foreach (var component in Due)
            {
                // Must precede the hook: once IsStarted is set, SetListed no longer touches this
                // set, and a leftover entry would keep the loop running.
                Unstarted.Remove(component);
                component.RunStartHook();
            }
            Due.Clear();
        }
    }

    public static void FixedStep()
    {
        foreach (var component in FixedSteppers)
            component.RunFixedStepHook();
    }

    public static void Update()
    {
        foreach (var component in Updaters)
            component.RunUpdateHook();
    }

    public static void LateUpdate()
    {
        foreach (var component in LateUpdaters)
            component.RunLateUpdateHook();
    }

    private static void SetListed(ActiveSet<Component> pass, Component component, bool isListed)
    {
        if (isListed)
            pass.Add(component);
        else
            pass.Remove(component);
    }

    private static ActiveSet<Component>[] PassesOf(Type type)
    {
        if (PassesByType.TryGetValue(type, out var known))
            return known;
        var passes = new List<ActiveSet<Component>>();
        foreach (
            var (hook, pass) in new[]
            {
                ("EachFixedStep", FixedSteppers),
                ("EachFrame", Updaters),
                ("EachLateFrame", LateUpdaters),
            }
        )
        {
            // A hook that is not overridden is still declared by Component, so a type overriding
            // only EachFrame gets just Updaters. The strings must match Component's method names:
            // a failed lookup gives null, which would list the type in that pass.
            if (
                type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Component)
            )
                passes.Add(pass);
        }
        return PassesByType[type] = [.. passes];
    }
}
