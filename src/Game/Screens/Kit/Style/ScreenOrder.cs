namespace Game.Screens.Kit.Style;

/// <summary>The layers of the interface, from the back to the front.</summary>
public enum ScreenOrder
{
    Backdrop = 0,
    Markers = 100,

    /// <summary>The texts that pop up over the shop: above its markers, below every other layer.</summary>
    FloatingTexts = 150,
    Hud = 200,

    /// <summary>The score bar, just above the rest of the HUD.</summary>
    ScoreBar = 201,

    /// <summary>The bars above and below the picture while people talk, behind what they say.</summary>
    CinematicBars = 290,

    /// <summary>A step scenario's overlay: above the cinematic bars, below the conversation and the minigames.</summary>
    ScenarioOverlay = 295,
    Conversation = 300,

    /// <summary>The monitor that an application process shows on, below the process player that shows over it.</summary>
    Monitor = 390,
    Minigame = 400,

    /// <summary>What stays in reach while a minigame runs: the shift's clock and way out, a tester's tools.</summary>
    OverMinigame = 450,

    /// <summary>The minigame clock, above what stays in reach while a minigame runs.</summary>
    MinigameClock = 460,

    /// <summary>A step scenario's way out: above the exercises and their clock, below the prompts.</summary>
    LeaveButton = 470,

    /// <summary>The stars of a summary: in front of the shop, its HUD and its minigames, behind a menu's card.</summary>
    Stars = 495,
    Menu = 500,
    Popup = 600,
    Notification = 700,
    Celebration = 750,
    Fade = 800,
    Loading = 900,
    Alert = 1000,

    /// <summary>The developer console's card: in front of the tools that it opens, the log viewer among them.</summary>
    Console = 1010,
}
