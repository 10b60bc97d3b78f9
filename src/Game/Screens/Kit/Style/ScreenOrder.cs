namespace Game.Screens.Kit;

/// <summary>The layers of the interface, from the back to the front.</summary>
public enum ScreenOrder
{
    Backdrop = 0,
    Markers = 100,
    Hud = 200,
    Conversation = 300,
    Minigame = 400,
    Menu = 500,
    Popup = 600,
    Notification = 700,
    Celebration = 750,
    Fade = 800,
    Loading = 900,
    Alert = 1000,
}
