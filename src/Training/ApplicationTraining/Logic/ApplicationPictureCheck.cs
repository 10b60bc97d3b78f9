using System.Linq;
using ApplicationTraining.Model;
using Core.Utilities;

namespace ApplicationTraining.Logic;

/// <summary>
/// Makes sure that every screen picture of the processes can be had and read through, without keeping any of them
/// decoded. A process with a picture that cannot is left out of its system with a warning that names the picture.
/// </summary>
public static class ApplicationPictureCheck
{
    /// <summary>Fetches the pictures one after another, each once, and calls back when the last has been judged.</summary>
    /// <param name="isWanted">Asked before each picture and at the end; once false, the check stops without calling back.</param>
    public static void Run(ApplicationSystems systems, Func<bool> isWanted, Action? onChecked = null)
    {
        var pictures = new Queue<string>(
            systems
                .SelectMany(system => system.Processes.SelectMany(process => PicturesOf(system, process)))
                .Distinct(StringComparer.Ordinal)
        );
        Next();

        void Next()
        {
            if (!isWanted())
                return;
            if (!pictures.TryDequeue(out var picture))
            {
                onChecked?.Invoke();
                return;
            }
            VersionedTexture.Check(
                picture,
                isReadable =>
                {
                    if (!isReadable)
                        LeaveOut(systems, picture);
                    Next();
                }
            );
        }
    }

    /// <summary>The versioned pictures of the screens that the process's steps and popups show.</summary>
    public static IEnumerable<string> PicturesOf(ApplicationSystem system, ApplicationProcess process) =>
        process
            .Steps.SelectMany(StepAndPopups)
            .Select(step => ApplicationSystemUtilities.GetApplicationImage(system, step.ImageResourceId))
            .Select(image => image?.ImageVersionName)
            .OfType<string>()
            .Where(name => name.Length > 0);

    private static IEnumerable<ApplicationProcessStep> StepAndPopups(ApplicationProcessStep step) =>
        [step, .. step.Popups.SelectMany(StepAndPopups)];

    private static void LeaveOut(ApplicationSystems systems, string picture)
    {
        foreach (var system in systems)
        {
            system.Processes.RemoveAll(process =>
            {
                if (!PicturesOf(system, process).Contains(picture))
                    return false;
                PlatformLog.Warning(
                    $"The application-training process \"{process.ResourceId}\" of the system \"{system.ResourceId}\" is left out: its screen picture \"{picture}\" is missing or cannot be decoded."
                );
                return true;
            });
        }
    }
}
