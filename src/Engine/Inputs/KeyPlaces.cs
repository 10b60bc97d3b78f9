namespace Engine.Inputs;

/// <summary>
/// The places of <see cref="IKeyTaker"/>s, from the top. Developer tools that are open stand above every screen;
/// each screen has a band of places from its drawing order, in which its focused control comes before its shortcuts,
/// and a modal screen's catch-all last; the world's contexts stand below every screen, and a closed tool's key to
/// open it below those.
/// </summary>
public static class KeyPlaces
{
    /// <summary>An open developer tool, which holds the keyboard.</summary>
    public const int OpenTool = 1 << 30;

    /// <summary>What a scene does with keys while no screen takes them: walking, the dialog's picks, the time keys.</summary>
    public const int World = -(1 << 28);

    /// <summary>Below the world, for the key that opens a developer tool: any screen or context may use it first.</summary>
    public const int ClosedTool = -(1 << 29);

    private const int RanksPerScreen = 4;

    /// <summary>The place of a rank within the screen drawn at this order.</summary>
    public static int OfScreen(int drawingOrder, ScreenRank rank) =>
        drawingOrder * RanksPerScreen + (int)rank;
}
