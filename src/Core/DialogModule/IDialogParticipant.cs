using Core.Characters;
using Core.DialogModule.Models;
using Core.Utilities;

namespace Core.DialogModule;

/// <summary>What selection and requirements need to know of a character.</summary>
public interface IDialogParticipant
{
    string Archetype { get; }

    /// <summary>When set, it is chosen over every other dialog.</summary>
    Dialog? DefaultDialog { get; set; }

    TagContainer Tags { get; }

    Mindsets? Mindsets { get; }
}
