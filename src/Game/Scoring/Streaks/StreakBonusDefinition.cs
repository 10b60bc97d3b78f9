using Engine.Imaging;

namespace _Zembl.Scripts.UI;

/// <summary>The name, texts and icon of a streak row.</summary>
public struct StreakBonusDefinition
{
    [Stored]
    public required string identifier;

    [Stored]
    public required string localizedDescription;

    /// <summary>Without one, a broken streak shows its description.</summary>
    [Stored]
    public string? localizedFailure;

    [Stored]
    public Sprite? icon;

    public readonly string Identifier => identifier;
    public readonly string LocalizedDescription => localizedDescription;
    public readonly string? LocalizedFailure => localizedFailure;
    public readonly Sprite? Icon => icon;
}
