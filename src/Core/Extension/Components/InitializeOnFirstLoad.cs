namespace Core.Extension;

/// <summary>The helpers' start-up hook for <see cref="GamePackage.AfterFirstScene"/>. They need no set-up, so it is empty.</summary>
public static class InitializeOnFirstLoad
{
    public static void FirstLoad() { }
}
