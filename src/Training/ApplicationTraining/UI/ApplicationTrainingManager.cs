using System.Xml;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core.Events;
using Core.InputSystems;
using Core.Utilities;
using Engine.Audio;
using Engine.Imaging;
using Engine.UI.Controls;
using Scenarios;

namespace ApplicationTraining.UI;

/// <summary>
/// Owns the recorded applications of the course and answers every question about them: it looks systems and
/// processes up, adds the answers and milestones of application steps to a starting scenario, relays the scene's
/// custom events, and holds the colours, pictures and sounds of the player.
/// </summary>
public sealed partial class ApplicationTrainingManager : Highlander<ApplicationTrainingManager>
{
    /// <summary>The course's resource of recorded applications.</summary>
    public const string ResourceName = ApplicationSystemsContent.ResourceName;

    [Stored]
    public Color validControlColor = new(1, 0, 0, 0.8f);

    [Stored]
    public Color invalidControlColor = new(0, 1, 0, 0.8f);

    [Stored]
    public Sprite? checkboxSprite;

    [Stored]
    public Sprite? calloutBorder;

    [Stored]
    public Color calloutColor;

    [Stored]
    public Color calloutCorrectColor = Color.Clear;

    [Stored]
    public Color calloutIncorrectColor = Color.Clear;

    /// <summary>Veils a clickable control that a callout has set aside, so that it does not look pressable.</summary>
    [Stored]
    public Color setAsideColor = Color.Clear;

    [Stored]
    public ColorBlock interactionColors = new(
        Color.Clear,
        Color.Blue,
        Color.Red,
        Color.Clear,
        Color.Clear,
        Multiplier: 5,
        FadeSeconds: 0.15f
    );

    [Stored]
    public List<AudioClip> keyboardSounds = [];

    [Stored]
    public AudioClip? hoverHotSpotSound;

    [Stored]
    public AudioClip? buttonClickSound;

    [Stored]
    public AudioClip? hintSound;

    [Stored]
    public List<AudioClip> appTrainingSounds = [];

    [Stored]
    public CursorAsset? defaultCursor;

    [Stored]
    public CursorAsset? hoverCursor;

    [Stored]
    public bool autoStartProcess;

    [Stored]
    public bool isUnderTest;

    [Stored]
    public InterfacedEngineEvent appTrainingSystemsUpdated = new();

    [Stored]
    public EngineStringEvent onCustomEvent = new();

    [Stored]
    public EngineStringEvent onWaitingForCustomEvent = new();

    /// <summary>The recorded applications, absent until the first text has been read.</summary>
    public ApplicationSystems? Systems { get; private set; }

    /// <summary>The system of the process being played, set by the player when it starts one.</summary>
    public ApplicationSystem? CurrentSystem { get; set; }

    public IEngineEvent AppTrainingSystemsUpdated => appTrainingSystemsUpdated;
    public IEngineEvent<string> OnCustomEvent => onCustomEvent;
    public IEngineEvent<string> OnWaitingForCustomEvent => onWaitingForCustomEvent;

    public Color ValidControlColor => validControlColor;
    public Color InvalidControlColor => invalidControlColor;
    public Sprite? CheckboxSprite => checkboxSprite;
    public Sprite? CalloutBorder => calloutBorder;
    public Color CalloutColor => calloutColor;
    public Color CalloutCorrectColor => calloutCorrectColor;
    public Color CalloutIncorrectColor => calloutIncorrectColor;
    public Color SetAsideColor => setAsideColor;
    public ColorBlock InteractionColors => interactionColors;
    public IReadOnlyList<AudioClip> KeyboardSounds => keyboardSounds;
    public AudioClip? HoverHotSpotSound => hoverHotSpotSound;
    public AudioClip? ButtonClickSound => buttonClickSound;
    public AudioClip? HintSound => hintSound;
    public IReadOnlyList<AudioClip> AppTrainingSounds => appTrainingSounds;
    public CursorAsset? DefaultCursor => defaultCursor;
    public bool AutoStartProcess => autoStartProcess;
    public bool IsUnderTest => isUnderTest;

    /// <summary>The project's hover cursor over a control when it has one, else this manager's own.</summary>
    public CursorAsset? ImageElementHoverCursor =>
        (
            ApplicationTrainingProjectSettings.Exists
                ? ApplicationTrainingProjectSettings.Instance.ImageElementHoverCursor
                : null
        ) ?? hoverCursor;

    /// <summary>Asks for the course's text; it arrives in <see cref="OnGetApplicationSystems"/>.</summary>
    public void GetData() => VersionedText.Get(ResourceName, OnGetApplicationSystems);

    /// <summary>
    /// Reads a text that is not empty into <see cref="Systems"/> and raises <see cref="AppTrainingSystemsUpdated"/>.
    /// After a text that cannot be read the tree held before stays. The screen pictures are then checked in the
    /// background, and a process whose picture cannot be had leaves the tree.
    /// </summary>
    public void OnGetApplicationSystems(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        ApplicationSystems? systems;
        try
        {
            systems = ApplicationSystemsContent.Read(text);
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException)
        {
            PlatformLog.Error(
                $"The resource {ResourceName} cannot be read: {error.GetBaseException().Message}"
            );
            return;
        }
        if (systems is null)
            return;
        Systems = systems;
        appTrainingSystemsUpdated.Invoke();
        ApplicationPictureCheck.Run(systems, isWanted: () => Systems == systems && !IsDestroyed);
    }

    public ApplicationSystem? GetSystem(string? systemId) =>
        Systems?.Find(system => string.Equals(system.ResourceId, systemId, StringComparison.Ordinal));

    /// <summary>The first process with the id in any system; its absence is an error in the log.</summary>
    public ApplicationProcess? GetProcess(string? processId)
    {
        foreach (var system in Systems ?? [])
        {
            if (FindProcess(system, processId) is { } process)
                return process;
        }
        PlatformLog.Error($"Could not find process with id: {processId}");
        return null;
    }

    /// <summary>The process of the system; an unknown system is an error in the log, an unknown process is not.</summary>
    public ApplicationProcess? GetProcess(string? systemId, string? processId)
    {
        if (GetSystem(systemId) is not { } system)
        {
            PlatformLog.Error($"Could not find system with id: {systemId}");
            return null;
        }
        return FindProcess(system, processId);
    }

    /// <summary>Hands the versioned picture of the name to the callback, or null when there is none.</summary>
    public void GetModuleImage(string moduleName, Action<Sprite?> callback) =>
        VersionedSprite.Get(moduleName, callback);

    /// <summary>Signals the custom event; scene content such as a button calls this.</summary>
    public void FireEvent(string eventName) => onCustomEvent.Invoke(eventName);

    /// <summary>Tells the scene that a phase now waits for the custom event.</summary>
    public void FireWaitingForEvent(string eventName) => onWaitingForCustomEvent.Invoke(eventName);

    protected override void OnAwake() => GetData();

    // Paired with enabling rather than creation: a replaced instance is destroyed without its destroy hook.
    protected override void WhenEnabled() =>
        EventBus.Subscribe<ScenarioEvent.Step.Build>(OnBuildScenarioStep);

    protected override void WhenDisabled() =>
        EventBus.Unsubscribe<ScenarioEvent.Step.Build>(OnBuildScenarioStep);

    private static ApplicationProcess? FindProcess(ApplicationSystem system, string? processId) =>
        system.Processes.Find(process =>
            string.Equals(process.ResourceId, processId, StringComparison.Ordinal)
        );
}
