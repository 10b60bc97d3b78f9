/*
 * Serves three routes for signed-in users: opening a run, reporting on it, and reading the
 * scorecards. Start takes only a scenario that the catalogue lists; Report checks the state, each
 * score and the sum of the points before it hands them to Playthroughs, whose outcome becomes the
 * answer; Scorecards groups the finished runs by scenario. A refusal is thrown, so no step after a
 * failed check runs.
 */
using PracticeServer.Http;
using PracticeServer.Sample;
using PracticeServer.Storage;

namespace PracticeServer.Routes;

/// <summary>Reporting runs, and the scorecards that come of them.</summary>
internal sealed class PlaythroughRoutes(Playthroughs playthroughs, Course course, SampleCompany sample)
{
    public void Map(Router router)
    {
        router.ForUser(
            "POST",
            "/playthroughs",
            (call, me) => Start(me, call.Read<StartBody>().Playthrough.Scenario)
        );
        router.ForUser(
            "PATCH",
            "/playthroughs/{id}",
            (call, me) => Report(me, call.Number("id"), call.Read<ReportBody>().Playthrough)
        );
        router.ForUser(
            "GET",
            "/applications/current",
            (_, me) => new { Status = new { Scenarios = Scorecards(me) } }
        );
    }

    private object Start(Account me, string scenario)
    {
        // The match is exact, case included. Where two entries share a token, the first gives the
        // ScenarioId, and a catalogue that cannot be parsed lists nothing, so each start then ends
        // in this 404.
        var known =
            course.Scenarios().Find(known => known.Token == scenario)
            ?? throw Refusal.NotFound("The course has no such scenario.");
        return new
        {
            Id = playthroughs.Start(me.Id, scenario),
            Scenario = scenario,
            ScenarioId = known.Id,
            sample.ScheduleId,
            UserId = me.Id,
            CreatedAt = Database.Now,
            UpdatedAt = Database.Now,
            State = Playthroughs.Started,
        };
    }

    private Reply Report(Account me, int id, Modification change)
    {
        if (change.State is not (Playthroughs.Updated or Playthroughs.Stopped))
            throw Refusal.Malformed("'state' must be 'updated' or 'stopped'.");
        var scores = Array.ConvertAll(
            change.Scores ?? [],
            score => score ?? throw Refusal.Malformed("A score is null.")
        );
        // This has to come before the sum, where a negative total would offset a high one: 500 and
        // -400 would pass under a ceiling of 100.
        if (scores.Any(score => score.Total < 0))
            throw OutOfRange("A total is below 0.");
        // A score that counts for the high score may pass its max: a shift gives as max the points that earn every
        // star, and a good run goes past them. The run's ceiling bounds those scores together instead. A score that
        // counts for nothing and gives no max has none.
        if (
            scores.Any(score =>
                !score.AffectsHighScore
                && (score.Max > 0 || score.AffectsPercentage)
                && score.Total > score.Max
            )
        )
            throw OutOfRange("A total is above its max.");
        // The scenario is the one stored for the run, not one that the report names. The ceiling
        // is null when no scenario is found for the run or the catalogue gives no limit; a
        // comparison with null is false, so the sum then passes and the outcome below decides.
        var ceiling = playthroughs.ScenarioOf(me.Id, id) is { } token ? course.Ceiling(token) : null;
        // Added up as long, so that large totals cannot overflow the sum. A sum equal to the
        // ceiling passes.
        if (scores.Where(score => score.AffectsHighScore).Sum(score => (long)score.Total) > ceiling)
            throw OutOfRange($"The points are above the {ceiling} that the scenario can give.");
        return playthroughs.Report(me.Id, id, change.State, scores) switch
        {
            Playthroughs.Outcome.Taken => Reply.Success,
            Playthroughs.Outcome.Final => throw new Refusal(
                409,
                "conflict",
                "The playthrough is stopped, with other scores, and keeps them."
            ),
            _ => throw Refusal.NotFound("You have no such playthrough."),
        };
    }

    private static Refusal OutOfRange(string message) => new(422, "unprocessable_entity", message);

    /// <summary>One for every scenario, played or not: the client hides those without.</summary>
    private Dictionary<string, Scorecard> Scorecards(Account me)
    {
        // A lookup gives an empty sequence for a key that it lacks, so a scenario never played
        // still gets a card below, where a dictionary would throw.
        var runs = playthroughs.Finished(me.Id).ToLookup(run => run.Scenario);
        // Distinct is needed because ToDictionary throws on a repeated key, and two entries of the
        // catalogue may share a token.
        return course
            .Scenarios()
            .Select(scenario => scenario.Token)
            .Distinct()
            .ToDictionary(token => token, token => Scorecard.Of(runs[token]));
    }

    private sealed record StartBody(Creation Playthrough);

    private sealed record ReportBody(Modification Playthrough);

    private sealed record Creation(string Scenario);

    private sealed record Modification(string State, Score?[]? Scores = null);
}
