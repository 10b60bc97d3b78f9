using System.Xml.Serialization;
using Core.Extension;

namespace Core.DialogModule.Models;

/// <summary>One line of a dialog, with the lines that may follow it.</summary>
public class DialogNode
{
    [XmlAttribute("id")]
    public int Id { get; set; }

    [XmlAttribute("player")]
    public bool IsPlayer { get; set; }

    /// <summary>The speaker of an NPC line; for a player line, the NPC spoken to.</summary>
    public DialogNPC NPC { get; set; } = new();

    public string? TalkTo { get; set; }

    public List<DialogNode> Children { get; set; } = [];

    /// <summary>Counted in place of <see cref="ScoreDefinitions"/> when the settings ask for legacy scores.</summary>
    public List<DialogScore> Scores { get; set; } = [];

    /// <summary>The resource ids of the scoring definitions that the line earns.</summary>
    public List<string> ScoreDefinitions { get; set; } = [];

    public List<DialogTag> Tags { get; set; } = [];

    /// <summary>Decides whether the line is offered.</summary>
    public Requirement? Requirement { get; set; }

    public DialogNodeMeta Meta { get; set; } = new();

    public List<LanguageSpecification> LanguageSpecifications { get; set; } = [];

    /// <summary>Only the first entry counts.</summary>
    [XmlElement("Links")]
    public List<DialogNodeLinks> Links { get; set; } = [];

    /// <summary>The dialog in which the line was written, set when that is resolved.</summary>
    [XmlIgnore]
    public Dialog Dialog
    {
        get =>
            field ?? throw new InvalidOperationException($"The dialog of line {Id} has not been resolved.");
        set;
    }

    [XmlIgnore]
    public string? AudioFileLink { get; set; }

    /// <summary>Null until <see cref="ResolveFamily"/> is called, which loading does not do.</summary>
    [XmlIgnore]
    public DialogNode? Parent { get; set; }

    /// <inheritdoc cref="Parent"/>
    [XmlIgnore]
    public List<DialogNode>? Siblings { get; set; }

    public string GetName() => $"D{Dialog.Id}N{Id}";

    public string GetAudioFilename() =>
        string.IsNullOrEmpty(AudioFileLink) ? $"D{Dialog.Id}F{Id}" : AudioFileLink;

    public bool HasTag(string t, bool caseSensitive) =>
        Tags.Exists(tag => tag.Name.Equals(t, TagComparison(caseSensitive)));

    public bool HasTagStartingWith(string t, bool caseSensitive) =>
        Tags.Exists(tag => tag.Name.StartsWith(t, TagComparison(caseSensitive)));

    /// <summary>The texts in the current language if it has a phrase, else those in the fallback language.</summary>
    public LanguageSpecification? GetLanguageSpecification() =>
        SpecificationIn(App.State.Language) is { Phrase.Length: > 0 } current
            ? current
            : SpecificationIn(App.Config.FallbackLanguage);

    /// <summary>The text as it is shown, without its [directions]; empty when the line has none.</summary>
    public string GetPhrase() =>
        GetLanguageSpecification()?.Phrase.RemoveBrackets(BracketType.SquareBrackets, removeContents: true)
        ?? "";

    public void ResolveFamily() => ResolveFamily([]);

    public override string ToString()
    {
        var speaker =
            IsPlayer ? "PLAYER: "
            : NPC is { Name.Length: > 0 } ? $"NPC ({NPC.Name}): "
            : "";
        return $"{speaker.B().C(C.Orchid)}{Dialog.Id}F{Id}-{GetPhrase()}";
    }

    private static StringComparison TagComparison(bool caseSensitive) =>
        caseSensitive ? StringComparison.Ordinal : StringComparison.InvariantCultureIgnoreCase;

    private LanguageSpecification? SpecificationIn(string language) =>
        LanguageSpecifications.Find(texts =>
            texts.Language.Equals(language, StringComparison.OrdinalIgnoreCase)
        );

    private void ResolveFamily(HashSet<DialogNode> seen)
    {
        if (!seen.Add(this))
            return;
        foreach (var child in Children)
        {
            child.Parent = this;
            child.Siblings = Children.FindAll(other => other != child);
            child.ResolveFamily(seen);
        }
    }
}
