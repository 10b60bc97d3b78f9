using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Engine.Platform;

/// <summary>
/// Compiles the game's code on a spare core while the player signs in. The runtime would otherwise compile each method
/// at its first call, and the first dialog, exercise and scoreboard would each stall for several frames.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    public static void Start(params Assembly[] assemblies)
    {
        if (Environment.ProcessorCount > 1)
            new Thread(() => Array.ForEach(assemblies, Compile))
            {
                IsBackground = true,
                Name = nameof(Precompiler),
            }.Start();
    }

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsSubclassOf(typeof(Delegate))))
        {
            foreach (
                var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
            )
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
