/*
 * Builds the screen that the selection tests style. Style creates the source and the styler, puts
 * both on the panel next to the id, adds the finished tree to the test root and steps the host, so
 * the sheet has been applied when it returns. Tests then read the texts directly or ask Coloured
 * for the names that have a given colour.
 */
using System.Linq;
using Core.Tests.Gui;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Quenlit;

namespace Core.Tests.Quenlit;

/// <summary>
/// A small styled screen: Panel#main holding Title (h1, .title), Body, Box (.box, an image) with Note (.note)
/// inside, and Caption (caption). Its style sheet is typed into the scene, as an author would.
/// </summary>
public abstract class StyledTree : GuiTest
{
    protected readonly Text Title = new();
    protected readonly Text Body = new();
    protected readonly Text Note = new();
    protected readonly Text Caption = new();
    protected readonly Image Box = new();

    /// <summary>
    /// Null until Style has run, as are Source and Styler, so a test calls Style before it uses
    /// them.
    /// </summary>
    protected SceneObject Panel { get; private set; } = null!;

    protected StringCssSource Source { get; private set; } = null!;

    protected Quenliter Styler { get; private set; } = null!;

    /// <summary>
    /// Listed in tree order, with Note before Caption; the expected names in the tests depend on
    /// it.
    /// </summary>
    protected IEnumerable<(string Name, Text Text)> Texts =>
        [(nameof(Title), Title), (nameof(Body), Body), (nameof(Note), Note), (nameof(Caption), Caption)];

    protected void Style(string css, bool debug = false)
    {
        Source = new StringCssSource { cssString = css };
        Styler = new Quenliter { debug = debug };
        Panel = Node(
            nameof(Panel),
            new QuenlitElement { id = "main" },
            Source,
            Styler,
            Node(
                nameof(Title),
                Title,
                new QuenlitTextClass { textType = QuenlitTextClass.TextType.h1 },
                new QuenlitElement { @class = ["title"] }
            ),
            Node(nameof(Body), Body),
            Node(
                nameof(Box),
                Box,
                new QuenlitElement { @class = ["box"] },
                Node(nameof(Note), Note, new QuenlitElement { @class = ["note"] })
            ),
            Node(
                nameof(Caption),
                Caption,
                new QuenlitTextClass { textType = QuenlitTextClass.TextType.caption }
            )
        );
        Root.AddChild(Panel);
        Host.Step();
    }

    /// <summary>
    /// Colours are compared for exact equality, so a near match is left out.
    /// </summary>
    protected string[] Coloured(Color color) =>
        [.. Texts.Where(named => named.Text.Color == color).Select(named => named.Name)];
}
