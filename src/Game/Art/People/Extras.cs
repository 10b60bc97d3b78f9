namespace Game.Art.People;

/// <summary>The touches by which a figure is known from across the room.</summary>
[Flags]
public enum Extras
{
    None = 0,
    Glasses = 1 << 0,
    Moustache = 1 << 1,
    Beard = 1 << 2,
    Freckles = 1 << 3,
    Earrings = 1 << 4,
    FlatCap = 1 << 5,
    Beanie = 1 << 6,
    Headphones = 1 << 7,
    Scarf = 1 << 8,
    Backpack = 1 << 9,

    /// <summary>An earpiece with a small microphone, for a guest who is on a call.</summary>
    Headset = 1 << 10,
}
