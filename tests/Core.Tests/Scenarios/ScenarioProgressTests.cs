/*
 * Checks that a failed progress request leaves the loaded catalogue usable, with
 * DataHasBeenUpdatedBefore still false, and that a retry after the server recovers sets the flag
 * and keeps the scenario count.
 */
using Scenarios.Models;

namespace Core.Tests.Scenarios;

public class ScenarioProgressTests
{
    [Fact]
    public void AFailedRequestLeavesTheCatalogueAloneAndTheNextOneIsMerged()
    {
        using var host = TestHost.Online();
        host.SignIn();
        ScenarioData.ParseScenarioData(SampleCourse.Read("Scenarios.xml"));
        // Taken before any request, as the figure the successful merge must preserve.
        var count = ScenarioData.Loaded.Scenarios.Count;

        host.Server.Break("GET /api/v1/applications/current", Fault.ServerError);
        host.ExpectError("500");
        host.Await(ScenarioData.GetPlayerData());
        Assert.False(ScenarioData.DataHasBeenUpdatedBefore);

        host.Server.Mend();
        host.Await(ScenarioData.GetPlayerData());
        Assert.True(ScenarioData.DataHasBeenUpdatedBefore);
        Assert.Equal(count, ScenarioData.Loaded.Scenarios.Count);
    }
}
