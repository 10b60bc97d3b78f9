/*
 * Runs whole style sheets against the small screen of StyledTree and reads the result back from
 * the colours, sizes and styles of its texts. Style builds the screen with its sheet and steps the
 * host once; later changes go through Source.CssString or the scene objects and need another
 * Host.Step before they show. The tests cover matching, precedence, tolerance of broken sheets,
 * restyling after changes and the merging of requests. The last ones call the ancestor search and
 * the top-down selector query directly.
 */
using System.Linq;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using Quenlit;
using Quenlit.Model;

namespace Core.Tests.Quenlit;

public sealed class SelectionTests : StyledTree
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory below passes colour names and looks the
    /// values up here. The entry for green equals #00ff00 in the sheets.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new()
    {
        ["red"] = Color.Red,
        ["blue"] = Color.Blue,
        ["green"] = new(0, 1, 0),
    };

    /// <summary>
    /// The cases follow the tree: '#main &gt; Text' misses Note, which sits inside Box, while
    /// '#main Text' finds it. '.box + Text' takes the sibling right after Box, and 'h1 ~ Text'
    /// takes both later text siblings of Title. Type names are case-sensitive, so 'text' selects
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Text", "Title Body Note Caption")]
    [InlineData("h1", "Title")]
    [InlineData("text", "")]
    [InlineData("#main > Text", "Title Body Caption")]
    [InlineData("#main Text", "Title Body Note Caption")]
    [InlineData("Image > Text", "Note")]
    [InlineData(".box + Text", "Caption")]
    [InlineData("h1 + Text", "Body")]
    [InlineData("h1 ~ Text", "Body Caption")]
    [InlineData("Text.note", "Note")]
    [InlineData("#main > .box > .note", "Note")]
    [InlineData("h2, caption", "Caption")]
    [InlineData("Text:hover", "")]
    // The failed alternative is dropped whole: its first step must not join the next one as ".box > Text".
    [InlineData(".box > a, Text", "Title Body Note Caption")]
    public void ASelectorColoursWhatItSelects(string selector, string expected)
    {
        Style(selector + " { color: red }");

        // Removing empty entries turns an expected empty string into an empty array; a plain Split
        // would give one empty name. The names must stand in the order of Texts.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries), Coloured(Color.Red));
    }

    [Fact]
    public void LaterAndMoreSpecificRulesWinAndARepeatedSelectorAddsToTheEarlierRule()
    {
        Style(
            """
            #main > Text { color: blue }
            Text { color: red; font-size: 20px }
            .note { color: red; font-size: 30px }
            .note { color: #00ff00 }
            """
        );

        // The id makes '#main > Text' more specific than the later 'Text' rule, so blue wins for
        // the direct children. Note is no direct child and gets its colour from .note.
        Assert.Equal(["Title", "Body", "Caption"], Coloured(Color.Blue));
        Assert.Equal(new Color(0, 1, 0), Note.Color);
        // The second .note rule overrides only the colour: the size of the first still beats the Text rule's.
        Assert.Equal(30, Note.FontSize);
        // The sheet has four rules, but the second .note joins the first and adds nothing to the
        // size.
        Assert.Equal(3, Styler.SelectorTree!.Size());
    }

    // Whatever order the rules' chains take in the selector tree, the title ends with the winner's values.
    [Theory]
    [InlineData("Text { color: #00ff00 } .title { color: red } #main Text { color: blue }", "blue")]
    [InlineData("#main > .title { color: blue } .title { color: red } Text.title { color: #00ff00 }", "blue")]
    [InlineData(".title { color: blue } h1 { color: red } Text { color: #00ff00 }", "blue")]
    [InlineData("h1 { color: red } Text { color: blue } h1 { color: #00ff00 }", "green")]
    // The repeated h1 rule sets the colour at its own place; the size stays the Text rule's, which comes later than
    // the first h1 rule.
    [InlineData(
        "h1 { color: red; font-size: 30px } Text { color: blue; font-size: 20px } h1 { color: #00ff00 }",
        "green",
        20
    )]
    public void TheMoreSpecificRuleWinsAndAmongEqualsTheLaterOne(string css, string colour, int fontSize = 0)
    {
        Style(css);

        // A fontSize of 0 means that the case does not check the size: both sides of the
        // comparison then become 0.
        Assert.Equal((Named[colour], fontSize), (Title.Color, fontSize == 0 ? 0 : (int)Title.FontSize));
    }

    [Fact]
    public void BadLinesAreWarningsThatNameTheirRuleAndTheRestOfTheSheetApplies()
    {
        Style(
            """
            Text { color: #00ff00 }
            caption { font-size: 12px }
            .note { colr: red; color: notacolour; font-size: 30px }
            h1 { color: blue;; ]] }
            :not(.title) { color: red }
            Text.title:hover { color: red }
            Text.note { font-weight: bold }
            caption { colr: red; }
            """
        );

        // Note keeps the green of the Text rule because its own 'notacolour' is dropped, and the
        // unsupported :not rule turns nothing red.
        Assert.Equal(["Body", "Note", "Caption"], Coloured(new Color(0, 1, 0)));
        // The stray ';;' and ']]' cost the h1 rule nothing else: its blue still applies, and the
        // :hover rule does not override it.
        Assert.Equal(Color.Blue, Title.Color);
        Assert.Equal((30, FontStyles.Bold), (Note.FontSize, Note.Styles));
        // A rule that repeats a selector with nothing but a mistake costs the earlier rule nothing.
        Assert.Equal(12, Caption.FontSize);
        string[] warnings =
        [
            "Unknown style-property: colr (in the rule '.note')",
            "Unknown style-property: colr (in the rule 'caption')",
            "Error parsing color property value: notacolour (in the rule '.note')",
            "Syntax error in the rule 'h1': ']]'",
            "Unsupported selector (in the rule ':not(.title)')",
            "A pseudo-class never matches: Text.title:hover",
        ];
        // Passing the warning as the assertion's message makes a failure name the text that was
        // not logged.
        Assert.All(warnings, warning => Assert.True(Host.HasLogged(warning, LogKind.Warning), warning));
    }

    [Fact]
    public void NoSheetThrowsOrLogsAnError()
    {
        // A valid sheet comes first so that the screen and its styler exist; the loop then
        // replaces just the text of the source.
        Style("Text { color: red }");
        string[] pieces =
        [
            "{",
            "}",
            ":",
            ";",
            " ",
            ",",
            ">",
            "+",
            "~",
            "*",
            "-",
            "\"",
            "/*",
            "*/",
            "@media",
            "!important",
            "Text",
            "h1",
            "a",
            ".box",
            "#main",
            ":hover",
            ":not(.x)",
            "::after",
            "[x=y]",
            "color",
            "background-color",
            "font-size",
            "font-weight",
            "opacity",
            "line-height",
            "text-align",
            "custom",
            "red",
            "#f00",
            "#12345",
            "rgb(1, 2, 3)",
            "rgb(999999999999, 0, 0)",
            "0.5",
            "12px",
            "1.5em",
            "50%",
            "bold",
            "top",
        ];
        // The fixed seed gives the same 300 sheets on each run, so a failing one can be
        // reproduced.
        var random = new Random(7);
        for (int sheet = 0; sheet < 300; sheet++)
        {
            // From 1 to 29 pieces are joined without a separator, so neighbours can merge into new
            // tokens: 'a' and '.box' become 'a.box'.
            var css = string.Concat(
                Enumerable.Range(0, random.Next(1, 30)).Select(_ => pieces[random.Next(pieces.Length)])
            );
            Source.CssString = css;
            // The sheet is applied in this step. Nothing is asserted after it, since an exception
            // from the step ends the test by itself.
            Host.Step();
        }
    }

    /// <summary>
    /// The third case has a semicolon inside a comment. It must not end a declaration, and the
    /// reported text is 'color red' without the comment.
    /// </summary>
    [Theory]
    [InlineData(".a { color: red } }", "a '}' that closes no rule")]
    [InlineData(".a { color: red", "the rule '.a' is never closed")]
    [InlineData(".a { color red; /* a note; */ }", "Syntax error in the rule '.a': 'color red'")]
    public void SyntaxErrorsThatTheParserSkipsAreFound(string css, string problem) =>
        Assert.Contains(CssSyntaxCheck.Find(css), found => found.Contains(problem));

    [Fact]
    public void ATextOnlySetInTheSceneIsDeliveredAndANewOneRestylesTheTree()
    {
        // Style fills the cssString field before the source joins the tree, so this first
        // colouring happens without the CssString setter that is used further down.
        Style("Text { color: red }");
        Assert.Equal(4, Coloured(Color.Red).Length);

        Source.CssString = "Text { color: blue }";
        Host.Step();

        Assert.Equal(4, Coloured(Color.Blue).Length);
    }

    [Fact]
    public void AnObjectThatJoinsOrComesBackIsStyledInTheSameFrame()
    {
        Style("#main > Text { color: red } .box { background-color: #00ff00 }");
        var late = new Text();
        Panel.AddChild(Node("Late", late));
        Box.SceneObject.SetActive(false);
        Host.Step();
        // White is written while Box is off. If coming back did not restyle it, the white would
        // still be there at the end.
        Box.Color = Color.White;
        Box.SceneObject.SetActive(true);
        Host.Step();

        Assert.Equal(Color.Red, late.Color);
        Assert.Equal(new Color(0, 1, 0), Box.Color);
    }

    [Fact]
    public void RequestsInOneFrameAreMergedAndAnIntervalWaitsForTheLastOne()
    {
        Style("Text { color: red }", debug: true);
        Styler.branchUpdateFrameInterval = 3;
        Box.SceneObject.SetActive(false);
        Caption.SceneObject.SetActive(false);
        // Five steps are more than the interval of three, so the requests made by switching the
        // two objects off are worked off before the counting starts.
        Host.Step(5);

        Box.SceneObject.SetActive(true);
        Caption.SceneObject.SetActive(true);
        Host.Step(2);
        // This third request arrives two frames after the first two and starts the wait again. Two
        // steps later nothing has been applied; the third step brings the merged run.
        Body.SceneObject.SetActive(false);
        Host.Step(2);
        Assert.False(Host.HasLogged("3 requests aggregated"));
        Host.Step();

        // Box, Caption and Body share Panel as their parent, so the merged run starts from Panel.
        Assert.True(
            Host.HasLogged(
                "Quenliter: Applying styling from hierarchy-branch 'Panel', 3 requests aggregated over 3 frames"
            )
        );
    }

    [Fact]
    public void CommonAncestorsStayInsideOneTree()
    {
        Style("Text { color: red }");
        var other = Host.Add(Node("Other"));

        Assert.Equal(
            Panel.Transform,
            Quenliter.GetCommonAncestor(Note.Transform, Caption.Transform, checkRoot: true)
        );
        // A transform counts as its own ancestor: Box is the answer for Box and the Note inside
        // it.
        Assert.Equal(
            Box.Transform,
            Quenliter.GetCommonAncestor(Box.Transform, Note.Transform, checkRoot: true)
        );
        // Other is added to the host apart from Panel, so there is no shared ancestor to return.
        Assert.Null(Quenliter.GetCommonAncestor(Note.Transform, other.Transform, checkRoot: true));
    }

    [Fact]
    public void TheTopDownQueryFindsWhatTheTreeStyles()
    {
        Style("Text { color: red }");
        // Dropping the cached children first makes the query read the tree as this test built it.
        SelectorHelper.ClearCachedChildren();
        var parser = new ExCSS.StylesheetParser();

        // Targets are searched from Panel downwards and come back in tree order, which the
        // expected lists rely on.
        string[] Names(string selector) =>
            [
                .. SelectorHelper
                    .GetTargets(Panel.Transform, parser.ParseSelector(selector))
                    .Select(target => target.ObjectName),
            ];

        Assert.Equal(["Note"], Names(".box .note"));
        Assert.Equal(["Title", "Body", "Note", "Caption"], Names("Text"));
        Assert.Equal(["Caption"], Names("Image ~ Text"));
        Assert.Equal(["Caption"], Names("Image + Text"));
        Assert.Equal(["Note"], Names("Text.note"));
    }
}
