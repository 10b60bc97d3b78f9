/*
 * Checks how the scenario catalogue is parsed from XML, narrowed to a root category and combined
 * with a player's scorecards into locks, highscores and visible entries. The constructor loads one
 * small catalogue into the static ScenarioData.Loaded, which the tests read through Data, so each
 * case starts from a freshly initialised catalogue. Progress arrives either through Merge, which
 * hands over a whole set of scorecards, or through UpdatePlayerData on a single scenario.
 */
using System.Linq;
using Scenarios;
using Scenarios.Models;
using ScenarioScorecard = Core.Backend.Api.Model.ScenarioScorecard;

namespace Core.Tests.Scenarios;

public sealed class ScenarioDataTests : IDisposable
{
    /// <summary>
    /// Scenario c opens when either container is met: a certified and category bar played, or b
    /// perfected. The padded token, the id 99 without a scenario and the nested category are edge
    /// cases that the tests rely on.
    /// </summary>
    private const string Catalogue = """
        <ScenarioData>
          <Scenarios>
            <Scenario><ResourceId>a</ResourceId><Id>1</Id><ScenarioToken> a </ScenarioToken>
              <Steps><DialogStep><DialogId>7</DialogId></DialogStep><VideoStep><VideoName>intro</VideoName></VideoStep></Steps>
            </Scenario>
            <Scenario><ResourceId>b</ResourceId><Id>2</Id><ScenarioToken>b</ScenarioToken></Scenario>
            <Scenario><ResourceId>c</ResourceId><Id>3</Id><ScenarioToken>c</ScenarioToken>
              <Dependencies>
                <ScenarioDependencyContainer><Dependencies>
                  <ScenarioDependency><ScenarioId>a</ScenarioId><DependencyType>Certified</DependencyType></ScenarioDependency>
                  <ScenarioDependency><CategoryId>bar</CategoryId><DependencyType>Played</DependencyType></ScenarioDependency>
                </Dependencies></ScenarioDependencyContainer>
                <ScenarioDependencyContainer><Dependencies>
                  <ScenarioDependency><ScenarioId>b</ScenarioId><DependencyType>Perfected</DependencyType></ScenarioDependency>
                </Dependencies></ScenarioDependencyContainer>
              </Dependencies>
            </Scenario>
          </Scenarios>
          <Categories>
            <ScenarioCategory><ResourceId>shop</ResourceId><Id>10</Id><ScenarioIds><int>1</int><int>99</int><int>3</int></ScenarioIds>
              <SubCategories>
                <ScenarioCategory><ResourceId>bar</ResourceId><Id>11</Id><ScenarioIds><int>2</int></ScenarioIds></ScenarioCategory>
              </SubCategories>
            </ScenarioCategory>
          </Categories>
        </ScenarioData>
        """;

    private readonly TestHost host = TestHost.WithFramework();

    public ScenarioDataTests() => ScenarioData.Initialize(Catalogue).Done();

    private static ScenarioData Data => ScenarioData.Loaded;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheCatalogueIsReadWithItsStepsAndCategories()
    {
        // Sub-categories are listed ahead of a category's own ids, so bar's b precedes a and c.
        // The unknown id 99 is dropped and the token of a is trimmed.
        Assert.Equal(
            ["b", "a", "c"],
            Data.Categories[0].GetAllScenarios().Select(scenario => scenario.ScenarioToken)
        );
        Assert.True(
            Data.GetScenario("a")?.Steps
                is [ScenarioStepDialog { DialogId: 7 }, ScenarioStepVideo { VideoName: "intro" }]
        );
        Assert.Equal(4, Data.ScenarioConfig?.NumStarsToCertify);
    }

    /// <summary>
    /// The root may be an Id or a ResourceId; -3 matches neither, so the whole tree stays and shop
    /// remains on top.
    /// </summary>
    [Theory]
    [InlineData("10", "bar")]
    [InlineData("bar", "bar")]
    [InlineData("-3", "shop")]
    public void ARootCategoryNarrowsTheTree(string root, string visible)
    {
        var updates = 0;
        ScenarioData.ScenariosUpdated += () => updates++;
        Data.UpdateRootScenarioCategories(root, sendUpdate: true);
        // Repeating the same root must not raise the event a second time.
        Data.UpdateRootScenarioCategories(root, sendUpdate: true);
        Assert.Equal(visible, Assert.Single(Data.Categories).ResourceId);
        Assert.Equal(1, updates);
    }

    /// <summary>
    /// With 80 and 0 the category bar is unplayed; with 79 and 99 a falls short of certified and b
    /// of perfected. 80 and 1 satisfy the first container, 0 and 100 the second.
    /// </summary>
    [Theory]
    [InlineData(80, 0, true)]
    [InlineData(79, 99, true)]
    [InlineData(80, 1, false)]
    [InlineData(0, 100, false)]
    public void AnyOneContainerUnlocks(int a, int b, bool isLocked)
    {
        Merge(("a", a), ("b", b), ("c", 0));
        Assert.Equal(isLocked, Data.Scenarios[2].IsLocked);
    }

    [Fact]
    public void ALockFollowsTheRunsThatItWaitsFor()
    {
        Merge(("a", 0), ("b", 0), ("c", 0));
        var (a, b, c) = (Data.Scenarios[0], Data.Scenarios[1], Data.Scenarios[2]);
        Assert.Equal([a, b], c.GetLockedDependencies());

        a.UpdatePlayerData(9, 1, 500, 90);
        // A weaker later run takes nothing back: a stays certified and keeps 500, so b's 20 makes
        // the total 520.
        a.UpdatePlayerData(1, 9, 100, 10);
        Assert.Same(b, c.PlayerData.LockedDependency);
        b.UpdatePlayerData(1, 9, 20, 10);
        Assert.False(c.IsLocked);
        Assert.Equal(520, Data.GetTotalHighscore());
    }

    [Theory]
    [InlineData(false, 2, 1)]
    [InlineData(true, 3, 2)]
    public void ScenariosWithoutAScorecardGoWithTheirEmptiedCategory(
        bool ignoresAccess,
        int scenarios,
        int categories
    )
    {
        Settings.Get<ScenariosSettings>().ignoreScenarioAccess = ignoresAccess;
        // b gets no scorecard, so it disappears and leaves bar empty, which goes too, unless
        // access is ignored. The token retired matches no scenario and adds none.
        Merge(("c", 0), ("a", 0), ("retired", 50));
        Assert.Equal((scenarios, categories), (Data.Scenarios.Count, Data.GetAllCategories().Count));
        Assert.Equal(!ignoresAccess, Data.HasNonAccessibleScenarios);
    }

    private static void Merge(params (string Token, int Percentage)[] progress) =>
        Data.MergeProgress(
            progress.ToDictionary(
                entry => entry.Token,
                entry => new ScenarioScorecard { Percentage = entry.Percentage }
            )
        );
}
