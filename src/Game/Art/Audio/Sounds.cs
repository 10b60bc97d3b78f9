using System.IO;
using System.Linq;
using Core.Audio;
using Engine.Audio;
using ScenarioSelection.UI;
using Training.Certification;

namespace Game.Art.Audio;

/// <summary>The built-in sounds by their names in the clip catalog. The files are made by <c>MediaMaker sounds</c>.</summary>
public static class Sounds
{
    public const string ButtonClick = "ButtonClick";
    public const string ButtonHover = "ButtonHover";

    /// <summary>Followed by 1, 2 or 3.</summary>
    public const string PositiveStem = "Right";
    public const string Wrong = "Wrong";
    public const string Bonus = "Bonus";
    public const string ScoreUpdate = "ScoreUpdate";
    public const string StarGain = "StarGain";
    public const string StreakHit = "TinyHit";
    public const string StreakBroken = "failBoom";
    public const string RocketPop = "RocketPop";

    /// <summary>The hint of a step scenario opening.</summary>
    public const string HintButton = "HintButton";

    /// <summary>Bonus points flying into a step scenario's total.</summary>
    public const string Collect = "Collect";

    public const string StartModule = "StartModule";
    public const string MinigameStart = "MinigameStart";
    public const string ScoreboardShow = "ScoreboardShow";
    public const string BadgeShow = "BadgeShow";
    public const string BadgeSecond = "BadgeSecond";

    public const string UnlockModule = ScenarioControl.UnlockSound;
    public const string Stamp = ScenarioCertificationControl.StampSound;
    public const string AllCertified = ScenarioAllCertifiedPanel.SoundName;

    /// <summary>Followed by 1 or 2.</summary>
    public const string StepStem = "Step";
    public const string MenuMusic = "MenuMusic";

    /// <summary>A mission's next phase begins.</summary>
    public const string MissionPhaseBegin = Core.MissionSystem.MissionPhase.BeginSound;

    /// <summary>A task joins the phase that runs.</summary>
    public const string MissionObjectiveAdded = Core.MissionSystem.MissionPhase.ObjectiveAddedSound;
    public const string ShopMurmur = "ShopMurmur";

    private const string ResourcePrefix = "Game.Art.Audio.Clips.";

    /// <summary>What a browsing man says to himself. <c>MediaMaker voices</c> makes these.</summary>
    public static IReadOnlyList<string> BrowsingMen { get; } =
    ["BrowsingMan1", "BrowsingMan2", "BrowsingMan3"];

    /// <summary>What a browsing woman says to herself. <c>MediaMaker voices</c> makes these.</summary>
    public static IReadOnlyList<string> BrowsingWomen { get; } =
    ["BrowsingWoman1", "BrowsingWoman2", "BrowsingWoman3"];

    // Waveforms never change, so one decoding serves every scene.
    private static Dictionary<string, Waveform> Waveforms =>
        field ??= typeof(Sounds)
            .Assembly.GetManifestResourceNames()
            .Where(resource => resource.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .ToDictionary(
                resource => Path.GetFileNameWithoutExtension(resource[ResourcePrefix.Length..]),
                Decode
            );

    /// <summary>For fields that take a clip, not a name.</summary>
    public static AudioClip Clip(string name) => new(name, Waveforms[name]);

    public static AudioCollectionAsset Collection() =>
        new() { clipEntries = [.. Waveforms.Keys.Select(name => new AudioClipEntry(Clip(name)))] };

    /// <summary>The clips that the till training asks the catalogue for by name: its hint rings as the badge's second chime.</summary>
    public static AudioCollectionAsset TillTrainingCollection() =>
        new()
        {
            clipEntries =
            [
                new AudioClipEntry(
                    new AudioClip(
                        ApplicationTraining.UI.AppTrainingImageElementControl.HintClipName,
                        Waveforms[BadgeSecond]
                    )
                ),
            ],
        };

    private static Waveform Decode(string resource)
    {
        using var stream =
            typeof(Sounds).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException(resource);
        var file = new byte[stream.Length];
        stream.ReadExactly(file);
        return Waveform.Decode(file);
    }
}
