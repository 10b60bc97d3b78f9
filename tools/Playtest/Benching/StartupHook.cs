using System.IO;
using System.Runtime.Loader;
using Playtest.Benching;

/// <summary>
/// The runtime calls this before the game's entry point when DOTNET_STARTUP_HOOKS names this assembly, so the game
/// needs no code of its own for being measured. The name and the global namespace are the runtime's choice.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        // The game does not list the rig among its dependencies.
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll") is var path && File.Exists(path)
                ? context.LoadFromAssemblyPath(path)
                : null;
        Stowaway.Board();
    }
}
