using System.Collections;
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core.Utilities;
using Engine.Routines;

namespace ApplicationTraining.UI;

/// <summary>
/// Fetches the screen pictures and sounds of a process into the content cache before it is played, a step at a
/// time and holding back while many downloads run, so that its screens appear without waiting.
/// </summary>
public sealed class ApplicationTrainingCache : Highlander<ApplicationTrainingCache>
{
    /// <summary>Above this many running downloads the next step waits.</summary>
    public const int MaxRunningDownloads = 10;

    /// <summary>Game time between two looks at the running downloads.</summary>
    public const float WaitSeconds = 0.5f;

    /// <summary>The name of a dialog line's voice: "D", the dialog's id, "F" and the line's id.</summary>
    public static string DialogSoundName(int dialogId, int dialogNodeId) => $"D{dialogId}F{dialogNodeId}";

    /// <summary>Starts the preloading and returns at once.</summary>
    /// <param name="onCompleted">Called once, after the last step has been handed to the cache; never when the component goes first.</param>
    public void CacheProcess(
        ApplicationSystem system,
        ApplicationProcess process,
        Action? onCompleted = null
    ) => StartRoutine(Preload(system, process, onCompleted));

    private static IEnumerator Preload(
        ApplicationSystem system,
        ApplicationProcess process,
        Action? onCompleted
    )
    {
        var first = true;
        foreach (var step in process.Steps)
        {
            if (!first)
                yield return Wait.NextFrame;
            first = false;
            while (VersionHandler.CurrentDownloadCount > MaxRunningDownloads)
                yield return Wait.Seconds(WaitSeconds);
            PreloadStep(system, step);
        }
        onCompleted?.Invoke();
    }

    private static void PreloadStep(ApplicationSystem system, ApplicationProcessStep step)
    {
        foreach (var popup in step.Popups)
            PreloadStep(system, popup);
        foreach (var sound in step.Phases.OfType<ApplicationProcessStepPhasePlaySound>())
        {
            var name = sound.PlayDialogSound
                ? DialogSoundName(sound.DialogId, sound.DialogNodeId)
                : sound.SoundName;
            if (!string.IsNullOrEmpty(name))
                VersionedAudioClip.Cache(name);
        }
        if (
            ApplicationSystemUtilities.GetApplicationImage(system, step.ImageResourceId) is
            { ImageVersionName.Length: > 0 } image
        )
            VersionedTexture.Cache(image.ImageVersionName);
    }
}
