using System.Linq;
using System.Xml.Serialization;
using Core.Data.Model;

namespace Core.DialogModule.Models;

/// <summary>
/// A tree of lines spoken by the player and by NPCs. Once links are resolved, a line can belong to several
/// trees and a tree can hold a cycle.
/// </summary>
public partial class Dialog : ResourceElement
{
    [XmlAttribute("id")]
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public string? Description { get; set; }

    [XmlArrayItem("NPC")]
    public List<DialogNPC> NPCs { get; set; } = [];

    /// <summary>Decides whether the dialog is preferred for a character.</summary>
    public Requirement? Requirement { get; set; }

    public List<DialogNode> Roots { get; set; } = [];

    public DialogMeta Meta { get; set; } = new();

    /// <summary>One or more names, separated by semicolons or commas.</summary>
    public string? Category { get; set; }

    [XmlIgnore]
    public List<string> Categories =>
        [
            .. (Category ?? "")
                .Split([';', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(name => name.Trim()),
        ];

    [XmlIgnore]
    public int BaseWeight { get; set; }

    /// <summary>The weight drawn at the last ranking.</summary>
    [XmlIgnore]
    public int Weight { get; set; }

    [XmlIgnore]
    public int TimesStartedCount { get; set; }

    /// <summary>Every reachable line once, depth first.</summary>
    public List<DialogNode> GetAllNodes()
    {
        List<DialogNode> nodes = [];
        HashSet<DialogNode> seen = [];
        Visit(Roots);
        return nodes;

        void Visit(List<DialogNode>? level)
        {
            foreach (var node in level ?? [])
            {
                if (node is null || !seen.Add(node))
                    continue;
                nodes.Add(node);
                Visit(node.Children);
            }
        }
    }

    public DialogNode? GetNodeForId(int nodeId, bool includeExternalTreelinks) =>
        GetAllNodes().Find(node => node.Id == nodeId && (includeExternalTreelinks || node.Dialog.Id == Id));

    public DialogNode? GetParent(DialogNode node) =>
        GetAllNodes().Find(parent => parent.Children.Contains(node));
}
