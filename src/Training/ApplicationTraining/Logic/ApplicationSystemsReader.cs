/*
 * Turns the course's XML into the object tree in two passes, dropping single processes rather than
 * failing the whole text. The first pass works on the raw XML, where an unknown phase element can
 * still be seen, and removes the process that holds it. What remains is deserialized, and the
 * second pass checks each process against the screens of its own system. Both passes stop at the
 * first fault of a process and report it through Skip. ApplicationSystemsContent calls Read and
 * keeps the resulting tree, so the faults are logged when a text is parsed, not at each request.
 */
using System.IO;
using System.Linq;
using System.Xml;
using System.Xml.Linq;
using ApplicationTraining.Model;
using Core.Serialization;

namespace ApplicationTraining.Logic;

/// <summary>
/// Reads the text of the resource "ApplicationSystems". A process that cannot be played is left out of the tree with a
/// warning that names its fault, so that the others can still be trained.
/// </summary>
public static class ApplicationSystemsReader
{
    /// <summary>
    /// Element names a step may hold under Phases, compared with exact case. A new phase class has
    /// to be added here too, or each process that uses it is left out.
    /// </summary>
    private static readonly HashSet<string> PhaseKinds =
    [
        nameof(ApplicationProcessStepPhase),
        nameof(ApplicationProcessStepPhaseMilestone),
        nameof(ApplicationProcessStepPhaseCustomEvent),
        nameof(ApplicationProcessStepPhaseDelay),
        nameof(ApplicationProcessStepPhaseAuto),
        nameof(ApplicationProcessStepPhasePrompt),
        nameof(ApplicationProcessStepPhasePlaySound),
        nameof(ApplicationProcessStepPhasePopup),
        nameof(ApplicationProcessStepPhaseCallout),
        nameof(ApplicationProcessStepPhaseDragDrop),
    ];

    /// <summary>
    /// A DOCTYPE is skipped instead of raising an error, and with no resolver nothing outside the
    /// text is fetched.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        IgnoreWhitespace = true,
        XmlResolver = null,
    };

    /// <summary>The tree of the text, or null for an empty one.</summary>
    /// <exception cref="XmlException">The text is not well-formed.</exception>
    /// <exception cref="InvalidOperationException">A value cannot be read, such as an undefined name of an enumeration.</exception>
    public static ApplicationSystems? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var document = Parse(text);
        // An unknown phase would otherwise be dropped silently and leave a process that skips part of its task.
        foreach (var process in document.Descendants(nameof(ApplicationProcess)).ToList())
        {
            if (UnknownPhaseFault(process) is { } fault)
            {
                // The warning has to come before the removal: once detached, the process has no
                // ancestors from which SystemIdOf could take the system's id.
                Skip(
                    process.Element(nameof(ApplicationProcess.ResourceId))?.Value,
                    SystemIdOf(process),
                    fault
                );
                process.Remove();
            }
        }

        // Serialized again from the pruned document, so the deserializer meets only processes
        // whose phases are all known.
        var systems = XmlConverter.Deserialize<ApplicationSystems>(
            document.ToString(SaveOptions.DisableFormatting)
        );
        if (systems is null)
            return null;
        // Skip runs only when there is a fault and then returns true, so one predicate both logs
        // the process and removes it.
        foreach (var system in systems)
            system.Processes.RemoveAll(process =>
                ProcessFault(system, process) is { } fault
                && Skip(process.ResourceId, system.ResourceId, fault)
            );
        return systems;
    }

    /// <summary>What keeps the process from being played, judged on the tree; null when nothing does.</summary>
    public static string? ProcessFault(ApplicationSystem system, ApplicationProcess process) =>
        process.Steps.Select(step => StepFault(system, step)).FirstOrDefault(fault => fault is not null);

    private static string? StepFault(ApplicationSystem system, ApplicationProcessStep step)
    {
        if (ApplicationSystemUtilities.GetApplicationImage(system, step.ImageResourceId) is not { } image)
            return $"its step \"{step.ResourceId}\" shows the screen \"{step.ImageResourceId}\", which the system does not have";
        if (image.Controls.Find(control => control.Rect is null) is { } unplaced)
            return $"the control \"{unplaced.ResourceId}\" of the screen \"{image.ResourceId}\" has no rectangle";
        // Every control of the screen counts, even one that no phase uses, so a single bad
        // rectangle rules out all processes that show this screen.
        if (image.Controls.Find(control => control.Rect is { } rect && !rect.IsWithinScreen()) is { } outside)
            return $"the control \"{outside.ResourceId}\" of the screen \"{image.ResourceId}\" lies outside its picture";
        var hotkeys = step
            .Phases.OfType<ApplicationProcessStepPhase>()
            .SelectMany(phase => phase.RequiredEvents.Concat(phase.OptionalEvents))
            .SelectMany(applicationEvent => applicationEvent.InputEvents.OfType<ApplicationHotkeyEvent>());
        // A name that GetKeyCode cannot read becomes Key.None, which is not in the list, so
        // misspelt keys are caught here as well.
        if (
            hotkeys.FirstOrDefault(hotkey =>
                !ApplicationSystemUtilities.KeyboardButtons.Contains(hotkey.GetKeyCode())
            ) is
            { } wrongKey
        )
            return $"its step \"{step.ResourceId}\" expects the hotkey \"{wrongKey.Key}\", which is not among the keys that can be trained";
        // A popup is itself a step with its own screen, phases and popups, so the same checks
        // recurse to any depth.
        return step
            .Popups.Select(popup => StepFault(system, popup))
            .FirstOrDefault(fault => fault is not null);
    }

    private static string? UnknownPhaseFault(XElement process)
    {
        foreach (
            var step in process
                .Elements(nameof(ApplicationProcess.Steps))
                .Elements(nameof(ApplicationProcessStep))
        )
        {
            if (UnknownPhaseFaultOfStep(step) is { } fault)
                return fault;
        }
        return null;
    }

    private static string? UnknownPhaseFaultOfStep(XElement step)
    {
        var unknown = step.Elements(nameof(ApplicationProcessStep.Phases))
            .Elements()
            .FirstOrDefault(phase => !PhaseKinds.Contains(phase.Name.LocalName));
        if (unknown is not null)
            return $"its step \"{step.Element(nameof(ApplicationProcessStep.ResourceId))?.Value}\" has a phase of the unknown kind \"{unknown.Name.LocalName}\"";
        return step.Elements(nameof(ApplicationProcessStep.Popups))
            .Elements(nameof(ApplicationProcessStep))
            .Select(UnknownPhaseFaultOfStep)
            .FirstOrDefault(fault => fault is not null);
    }

    private static string? SystemIdOf(XElement process) =>
        process
            .Ancestors(nameof(ApplicationSystem))
            .FirstOrDefault()
            ?.Element(nameof(ApplicationSystem.ResourceId))
            ?.Value;

    private static bool Skip(string? processId, string? systemId, string fault)
    {
        PlatformLog.Warning(
            $"The application-training process \"{processId}\" of the system \"{systemId}\" is left out: {fault}."
        );
        return true;
    }

    private static XDocument Parse(string text)
    {
        // Anything before the first "<", such as a byte order mark, is cut off, because an XML
        // declaration must stand at the very start. Text without any "<" becomes empty and makes
        // the load throw XmlException, whereas Read answers an empty text with null.
        var start = text.IndexOf('<');
        using var reader = XmlReader.Create(new StringReader(start < 0 ? "" : text[start..]), Settings);
        return XDocument.Load(reader);
    }
}
