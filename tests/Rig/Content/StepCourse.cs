/*
 * Adds three step scenarios, a category that lists them and two dialogs to the sample course by
 * inserting XML text before its closing tags. Practice returns the result as a setup, whose course
 * texts a TestServer writes over its own copies of the files. The parts refer to each other by
 * number: the category lists scenarios 901 to 903, and the dialog steps of 901 and 902 name the
 * dialogs of the same numbers. Texts go into the XML unescaped, so they must not contain
 * characters such as & or <.
 */
namespace Rig;

/// <summary>The sample course with a few small step scenarios and their dialogs added, for tests that play them.</summary>
public static class StepCourse
{
    /// <summary>At the till: a guest's question, then a minigame.</summary>
    public const string Till = "test_till";

    /// <summary>At the bar: a colleague's question whose careless answer fails the run, then a container.</summary>
    public const string Bar = "test_bar";

    /// <summary>Steps that cannot be played: a video, a minigame and a dialog that do not exist.</summary>
    public const string Broken = "test_broken";

    /// <summary>What the colleague says when the careless answer fails the run.</summary>
    public const string FailureLine = "Stop! Never reach into a grinder that is still plugged in.";

    /// <summary>The tip that the careless answer at the bar shows as it is said.</summary>
    public const string FailureTip = "A grinder that runs takes fingers. Unplug it before you reach in.";

    /// <summary>The guest's line at the till that costs nothing and is not the best one.</summary>
    public const string MiddlingLine = "Oat, yes.";

    /// <summary>
    /// Makes a new setup on each call, so a test may add to its Course without touching another's.
    /// Setting "Scenarios.xml" or "Dialogs.xml" again replaces the whole text, these additions
    /// included.
    /// </summary>
    public static PracticeSetup Practice()
    {
        var practice = new PracticeSetup();
        // Replace looks for the exact closing tag and leaves the text as it is if there is none,
        // so a differently written sample would lose the additions without an error. It also acts
        // on every match, so the inserted scenarios must not contain a closing Categories tag
        // themselves.
        practice.Course["Scenarios.xml"] = SampleCourse
            .Read("Scenarios.xml")
            .Replace("</Scenarios>", Scenarios + "</Scenarios>")
            .Replace("</Categories>", Category + "</Categories>");
        practice.Course["Dialogs.xml"] = SampleCourse
            .Read("Dialogs.xml")
            .Replace("</Dialogs>", Dialogs + "</Dialogs>");
        return practice;
    }

    private static string Name(string text) =>
        $"<Elements><Element><Language>english</Language><Value>{text}</Value></Element></Elements>";

    /// <summary>
    /// The first scenario switches on help, both bonuses and the dialog's share in the percentage,
    /// and the second sets none of these, so the two differ in more than their steps. In the third,
    /// each step names something that is meant to be missing, such as dialog 999, which must not be
    /// added to the course.
    /// </summary>
    private static readonly string Scenarios = $"""
        <Scenario>
          <ResourceId>{Till}</ResourceId><Id>901</Id><ScenarioToken>{Till}</ScenarioToken>
          <Name>{Name("Oat milk")}</Name><Description>{Name("A guest asks about the milk.")}</Description>
          <CanPlayWithHelp>true</CanPlayWithHelp><DialogAffectsPercentage>true</DialogAffectsPercentage>
          <StartLocation>Till</StartLocation>
          <HasNoHelpBonus>true</HasNoHelpBonus><HasAllCorrectBonus>true</HasAllCorrectBonus>
          <Steps>
            <DialogStep><DialogId>901</DialogId></DialogStep>
            <MinigameElementStep><ElementId>scaldedmilk</ElementId></MinigameElementStep>
          </Steps>
        </Scenario>
        <Scenario>
          <ResourceId>{Bar}</ResourceId><Id>902</Id><ScenarioToken>{Bar}</ScenarioToken>
          <Name>{Name("A jammed grinder")}</Name><Description>{Name(
            "A colleague needs a hand."
        )}</Description>
          <StartLocation>Bar</StartLocation>
          <Steps>
            <DialogStep><DialogId>902</DialogId></DialogStep>
            <MinigameContainerStep><ContainerId>EspressoDrill</ContainerId></MinigameContainerStep>
          </Steps>
        </Scenario>
        <Scenario>
          <ResourceId>{Broken}</ResourceId><Id>903</Id><ScenarioToken>{Broken}</ScenarioToken>
          <Name>{Name("Loose ends")}</Name><Description>{Name("Nothing here can be played.")}</Description>
          <StartLocation>Cellar</StartLocation>
          <Steps>
            <VideoStep><VideoName>Welcome</VideoName></VideoStep>
            <MinigameElementStep><ElementId>no-such-card</ElementId></MinigameElementStep>
            <DialogStep><DialogId>999</DialogId></DialogStep>
            <ApplicationStep><SystemResourceId>dunmarrow_till</SystemResourceId><ProcessResourceId>no_such_process</ProcessResourceId></ApplicationStep>
          </Steps>
        </Scenario>
        """;

    /// <summary>
    /// The numbers must match the Id elements in Scenarios.
    /// </summary>
    private const string Category = """
        <ScenarioCategory><ResourceId>test_steps</ResourceId><Id>90</Id><ScenarioIds><int>901</int><int>902</int><int>903</int></ScenarioIds></ScenarioCategory>
        """;

    /// <summary>
    /// Writes one line with its replies nested in it, given as finished XML in children; several
    /// replies are joined with +. Score, tag and tip leave no element behind when they are null,
    /// whereas Children is written even when empty. The tip goes inside the language's element,
    /// beside the phrase, as in DialogScript.
    /// </summary>
    private static string Line(
        int id,
        bool player,
        string npc,
        string phrase,
        string? score = null,
        string? tag = null,
        string children = "",
        string? tip = null
    ) =>
        $"""
            <DialogNode id="{id}" player="{(player ? "true" : "false")}"><NPC name="{npc}"/>
              <LanguageSpecifications><LanguageSpecification language="english"><Phrase>{phrase}</Phrase>{(
                tip is null ? "" : $"<Feedback>{tip}</Feedback>"
            )}</LanguageSpecification></LanguageSpecifications>
              {(score is null ? "" : $"<ScoreDefinitions><string>{score}</string></ScoreDefinitions>")}
              {(tag is null ? "" : $"<Tags><Tag name=\"{tag}\"/></Tags>")}
              <Children>{children}</Children>
            </DialogNode>
            """;

    private static readonly string Dialogs = $"""
        <Dialog id="901"><Name>Oat milk</Name><Category>Steps</Category>
          <NPCs><NPC name="Regular" gender="Male"/></NPCs>
          <Roots>{Line(1, false, "Regular", "Can I have the flat white with oat milk?", children:
              Line(2, true, "Regular", "Of course. Oat it is.", "dialog-best", children: Line(4, false, "Regular", "Lovely, thank you."))
              + Line(3, true, "Regular", "We only do cow's milk.", "dialog-poor", children: Line(5, false, "Regular", "Oh. Never mind, then."))
              + Line(6, true, "Regular", MiddlingLine, "dialog-good", children: Line(7, false, "Regular", "Fine, thanks.")))}</Roots>
        </Dialog>
        <Dialog id="902"><Name>The grinder</Name><Category>Steps</Category>
          <NPCs><NPC name="Colleague" gender="Male"/></NPCs>
          <Roots>{Line(1, false, "Colleague", "The grinder has jammed again. What do we do?", children:
              Line(2, true, "Colleague", "Unplug it first, then clear the burrs.", "dialog-best", children: Line(4, false, "Colleague", "Right, plug out first."))
              + Line(3, true, "Colleague", "Just poke it with a spoon while it runs.", "dialog-poor", tip: FailureTip, children: Line(5, false, "Colleague", FailureLine, tag: "FAIL")))}</Roots>
        </Dialog>
        """;
}
