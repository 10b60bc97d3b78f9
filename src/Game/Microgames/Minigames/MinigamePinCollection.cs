/*
 * Holds the settings that pins read when they spawn and play, and the one pool they draw from. A
 * pin takes an exercise from Minigames, then asks GetIconForMinigame for the picture that suits
 * its type.
 */
using Core.Minigames;
using Engine.Imaging;

namespace _Zembl.Scripts.Microgames.MinigamePin;

/// <summary>The pins of the shop, and the pool of exercises behind them.</summary>
public sealed class MinigamePinCollection : MicrogameCollection
{
    [Stored]
    public MinigameSelectionStyle selectionStyle;

    [Stored]
    public string minigameContainer = "";

    [Stored]
    public float endDelay = 4;

    [Stored]
    public bool feedbackOnFail;

    [Stored]
    public Sprite? multipleChoiceIcon;

    [Stored]
    public Sprite? rankingIcon;

    [Stored]
    public Sprite? trueFalseIcon;

    [Stored]
    public Sprite? hotspotIcon;

    [Stored]
    public string minigameStart = "";

    /// <summary>
    /// Built on first use and then kept, so what one pin draws is gone for the next. A failed
    /// lookup stays null and is tried, and warned about, again at the next read.
    /// </summary>
    public Pool<MinigameElementBase>? Minigames => field ??= GetMinigamePool();

    public string MinigameStart => minigameStart;

    public float EndDelay => endDelay;

    public bool FeedbackOnFail => feedbackOnFail;

    public Pool<MinigameElementBase>? GetMinigamePool()
    {
        // With All, the container name is ignored; otherwise an unknown name gives null and ends
        // in the warning.
        var elements =
            selectionStyle == MinigameSelectionStyle.All
                ? Minigame.Elements.All
                : Minigame.Containers.GetByUniqueName(minigameContainer)?.Elements;
        if (elements is not null)
            return new(elements, randomized: true, neverSameOnReset: true);

        PlatformLog.Warning($"MinigameSpawner started with invalid container: {minigameContainer}", this);
        return null;
    }

    /// <summary>
    /// A null element, like a type not listed, gets no icon.
    /// </summary>
    public Sprite? GetIconForMinigame(MinigameElementBase? element) =>
        element switch
        {
            MultipleChoiceMinigameElement => multipleChoiceIcon,
            RankingMinigameElement => rankingIcon,
            TrueFalseMinigameElement => trueFalseIcon,
            HotspotMinigameElement => hotspotIcon,
            _ => null,
        };
}
