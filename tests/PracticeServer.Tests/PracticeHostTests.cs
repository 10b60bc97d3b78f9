/*
 * Plays the part of the game against a PracticeHost: signing in, starting runs, reporting scores,
 * reading boards, changing accounts and fetching course files, and also starting servers on
 * damaged, copied or shared data folders. The usual path is SignIn for a token, Start for a run's
 * id, and Report to stop that run with a total; these go through Send, which uses whatever server
 * the host field holds at that moment. The constructor writes a course with one scenario, rush,
 * worth 1000. Tests that need another course await Started and then overwrite its files, since the
 * colleagues' seeded runs come from the course found at the start.
 */
using System.IO;
using System.Linq;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using System.Threading.Tasks;
using Microsoft.Data.Sqlite;

namespace PracticeServer.Tests;

public sealed class PracticeHostTests : IDisposable
{
    /// <summary>
    /// Address prefix under which the server hands out the files of the course folder.
    /// </summary>
    private const string Content = "/data-prod/Dunmarrow/ShopFloor/";

    /// <summary>
    /// Doubles as the data folder of the default host; the course and the folders of extra servers
    /// lie inside it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("practice").FullName;
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    /// <summary>
    /// Not readonly, because some tests dispose the server and put a new one here. Whichever is
    /// current is what Dispose ends.
    /// </summary>
    private PracticeHost host;

    /// <summary>
    /// The text file lies beside the course folder, not in it. It gives the path rows of
    /// ABadRequestGetsItsStatusAndAnErrorBody a real target, so that their 404 means a refused path
    /// and not a missing file.
    /// </summary>
    public PracticeHostTests()
    {
        var course = Directory.CreateDirectory(Path.Combine(folder, "course")).FullName;
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "outside");
        File.WriteAllText(
            Path.Combine(course, "Scenarios.xml"),
            "<ScenarioData><Scenarios><Scenario><ScenarioToken>rush</ScenarioToken><MaxScore>1000</MaxScore></Scenario></Scenarios></ScenarioData>"
        );
        host = new(new(folder) { CourseFolder = course, PasswordIterations = 10 });
    }

    /// <summary>
    /// The server must let go of its database before the folder is deleted.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        client.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// One journey through what has to be on disk: finished runs, stored variables and the session
    /// token itself, which is used again after the restart without a new sign-in.
    /// </summary>
    [Fact]
    public async Task RunsVariablesAndTokensSurviveARestartAndFeedScorecardAndLeaderboard()
    {
        var token = await SignIn("trainee");
        // Two runs of 990 and 400 give the 1390 in total and the 990 as best. 990 of the 1000 that
        // Report sends as max gives 99 percent.
        foreach (var total in new[] { 990, 400 })
            await Report(token, await Start(token), total);
        // The variables are a JSON text inside a JSON string, so the inner quotes are escaped.
        await Send(
            "POST",
            "/api/v1/users/me/prefs/7",
            token,
            """{"data":"{\"Names\":[\"a\"],\"Values\":[\"1\"]}"}"""
        );

        // Disposed before the file is read, so that everything is written and no handle is open.
        host.Dispose();
        // Latin-1 turns each byte into one character, so a binary file can be searched for plain
        // text without losing any of it.
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(host.DatabasePath));
        // Neither the token nor the password may stand readable in the database, although the
        // token must still be recognised afterwards.
        Assert.DoesNotContain(token, stored);
        Assert.DoesNotContain("espresso1", stored);
        host = new(host.Options);

        Assert.Contains(
            """{"rush":{"play_count":2,"total_score":1390,"high_score":990,"percentage":99,"stars":4}}""",
            (await Send("GET", "/api/v1/applications/current", token)).Body
        );
        // The game sent no TimeStamp; the server fills it in as an empty text.
        Assert.Equal(
            """{"Names":["a"],"Values":["1"],"TimeStamp":""}""",
            (await Send("GET", "/api/v1/users/me/prefs/7", token)).Body
        );
        // A length of 2 cuts the entries to the two best, while total_entries still counts the 4
        // people of the department.
        var board = JsonElement.Parse(
            (await Send("GET", "/api/v1/leaderboards/high_score?scope=department&length=2", token)).Body
        );
        Assert.Equal(
            [990, 940],
            board
                .GetProperty("entries")
                .EnumerateArray()
                .Select(entry => entry.GetProperty("value").GetInt32())
        );
        Assert.Equal(
            (1, 4),
            (
                board.GetProperty("my_entry").GetProperty("rank").GetInt32(),
                board.GetProperty("total_entries").GetInt32()
            )
        );
    }

    /// <summary>
    /// Each row damages a copied folder in another way. The server must refuse the first start,
    /// move the remains aside, and start afresh the next time.
    /// </summary>
    [Theory]
    [InlineData("emptied")]
    [InlineData("deleted")]
    [InlineData("log damaged")]
    public async Task ADatabaseThatWasMadeAndIsLostIsSetAsideAndReported(string loss)
    {
        // The accounts have to be seeded before the copy is made, or there would be nothing to
        // lose.
        await host.Started;
        // A copy of the folder of a server that was killed, with its seeded accounts still in the log.
        var killed = Directory.CreateDirectory(Path.Combine(folder, "killed")).FullName;
        foreach (var file in Directory.GetFiles(host.Options.DataFolder, "practice.db*"))
            File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
        var (database, log) = (Path.Combine(killed, "practice.db"), Path.Combine(killed, "practice.db-wal"));
        // Guards the setup: the log must hold more than a page's worth of bytes, or the cases
        // below would damage nothing that matters.
        Assert.True(new FileInfo(log).Length > 4096);
        switch (loss)
        {
            // A file of length 0 is also what SQLite sees for a brand-new database, so the log
            // beside it is what tells the loss from a first start.
            case "emptied":
                File.WriteAllBytes(database, []);
                break;
            case "deleted":
                File.Delete(database);
                break;
            default:
                using (var stream = File.OpenWrite(log))
                {
                    // An SQLite log begins with a 32-byte header, then a 24-byte header for each
                    // frame. Byte 156 is therefore 100 bytes into the first stored page, where a
                    // change no longer fits the frame's checksum.
                    stream.Position = 32 + 24 + 100;
                    stream.WriteByte(0xAB);
                }
                break;
        }

        var options = host.Options with { DataFolder = killed };
        using (var lost = new PracticeHost(options))
        {
            // A failed start comes out of the Started task; the constructor itself does not throw.
            var failure = await Assert.ThrowsAsync<PracticeStartException>(() => lost.Started);
            Assert.StartsWith("The saved practice results are damaged.", failure.Message);
            // The message is meant for the player and leaves the folder out; the full text of the
            // exception names it for whoever has to find the files.
            Assert.DoesNotContain(killed, failure.Message);
            Assert.Contains(killed, failure.ToString());
        }
        // One set-aside file is expected for each row, even where the database itself was deleted
        // and only its log was left.
        Assert.Single(Directory.GetFiles(killed, "practice.db.damaged-*-made"));
        // The failed server is disposed by now, and with the damaged files out of the way the same
        // folder starts again.
        using var fresh = new PracticeHost(options);
        await fresh.Started;
    }

    /// <summary>
    /// Two demands on an unclean stop: each result is in the main database file as soon as it is
    /// answered, and a folder copied from a running server is not mistaken for a damaged one.
    /// </summary>
    [Fact]
    public async Task AKilledServersFolderStartsAsItWasAndItsFileHoldsEachResultAtOnce()
    {
        var token = await SignIn("trainee");
        await Report(token, await Start(token), 700);

        // Only the file, without the log, as an unclean stop might leave it to a copy program.
        var copy = Path.Combine(folder, "copy.db");
        // The log is left out on purpose. A result that was still only in the log would be missing
        // from this copy.
        File.Copy(host.DatabasePath, copy);
        // Without pooling the file is closed with the connection, so it does not stand in the way
        // when the folder is deleted.
        using (var connection = new SqliteConnection($"Data Source={copy};Pooling=false"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The reported total of 700 is searched for in the stored scores; a count of exactly
            // one means that no seeded run matches by chance.
            command.CommandText = "SELECT count(*) FROM playthroughs WHERE scores LIKE '%700%'";
            Assert.Equal(1L, command.ExecuteScalar());
        }

        // This copy takes the log along, as a killed server would leave the folder, and must start
        // without a complaint.
        var killed = Directory.CreateDirectory(Path.Combine(folder, "killed")).FullName;
        foreach (var file in Directory.GetFiles(host.Options.DataFolder, "practice.db*"))
            File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
        using var restarted = new PracticeHost(host.Options with { DataFolder = killed });
        await restarted.Started;
    }

    /// <summary>
    /// A mistyped company stops the start with a message that repeats the name and lists the valid
    /// ones, so the user can correct it.
    /// </summary>
    [Fact]
    public async Task AnUnknownPracticeCompanyIsNamedWithTheOnesThereAre()
    {
        using var unknown = new PracticeHost(new(Path.Combine(folder, "unknown")) { Company = "kodes" });
        var failure = await Assert.ThrowsAsync<PracticeStartException>(() => unknown.Started);
        Assert.StartsWith("There is no practice company called “kodes”.", failure.Message);
        Assert.Contains("The practice companies are: codes.", failure.Message);
    }

    /// <summary>
    /// The first server has the database open while the second starts and stops on the same folder.
    /// The second must not take the open files for damage.
    /// </summary>
    [Fact]
    public async Task ASecondServerOnTheFolderSharesItAndLeavesItsFilesAlone()
    {
        var token = await SignIn("trainee");
        using (var second = new PracticeHost(host.Options))
            await second.Started;
        Assert.Empty(Directory.GetFiles(host.Options.DataFolder, "*.damaged-*"));
        // The first server still takes a result, so the other's shutdown did not pull the database
        // away from under it.
        Assert.Equal(200, (await Report(token, await Start(token), 5)).Status);
    }

    /// <summary>
    /// Checks the permissions of a folder that the server has to create itself: full access for the
    /// owner and nothing for the group or others.
    /// </summary>
    [Fact]
    public async Task OnlyTheOwnerMayReadTheFolderAndTheDatabase()
    {
        // File.GetUnixFileMode is not supported on Windows, so the test passes there without
        // checking.
        if (OperatingSystem.IsWindows())
            return;
        // Neither level of this path exists yet, so the mode is the one the server gives and not
        // one left by the test.
        var fresh = Path.Combine(folder, "fresh", "Practice");
        using (var owned = new PracticeHost(host.Options with { DataFolder = fresh }))
            await owned.Started;
        Assert.Equal(
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(fresh)
        );
        foreach (var file in Directory.GetFiles(fresh))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    /// <summary>
    /// The course list, the ids of started runs and the boards must all follow the scenario file as
    /// it is now, not as it was at the start.
    /// </summary>
    [Fact]
    public async Task TheProductNamesTheCourseScenariosAndTheLeaderboardKeepsToThoseAsked()
    {
        // After the colleagues' runs are seeded, so that they have played only the first scenario.
        await host.Started;
        // The second scenario has no Name, so its token has to serve as its title.
        File.WriteAllText(
            Path.Combine(host.Options.CourseFolder, "Scenarios.xml"),
            """
            <ScenarioData><Scenarios>
              <Scenario><Id>12</Id><ScenarioToken>rush</ScenarioToken><MaxScore>1000</MaxScore>
                <Name><Elements><Element><Language>english</Language><Value>Rush hour</Value></Element></Elements></Name></Scenario>
              <Scenario><Id>31</Id><ScenarioToken>allergy</ScenarioToken><MaxScore>100</MaxScore></Scenario>
            </Scenarios></ScenarioData>
            """
        );
        var token = await SignIn("trainee");
        // The product is asked for without a user's token; the API token is enough.
        Assert.Contains(
            """scenarios":[{"id":12,"token":"rush","title":"Rush hour"},{"id":31,"token":"allergy","title":"allergy"}]""",
            (await Send("GET", "/api/v1/products/current")).Body
        );
        var allergy = await StartAnswer(token, "allergy");
        Assert.Equal(31, allergy.GetProperty("scenario_id").GetInt32());
        await Report(token, allergy.GetProperty("id").GetInt32(), 80);
        await Report(token, await Start(token), 500);

        // Each row gives the query, then my value, the entries returned and the total. A length of
        // 0 lists nobody but still gives my entry and the total. Two ids add up each player's
        // best, 80 and 500 making 580, and the blank after the comma is tolerated. Rush has eight
        // colleagues and the trainee, so 9.
        foreach (
            var (query, mine, entries, total) in new[]
            {
                ("scenario_ids=31&length=0", 80, 0, 1),
                ("scenario=allergy&length=5", 80, 1, 1),
                ("scenario_ids=12,%2031&length=50", 580, 9, 9),
                ("scenario=rush&length=50", 500, 9, 9),
            }
        )
        {
            var board = JsonElement.Parse(
                (await Send("GET", $"/api/v1/leaderboards/high_score?scope=company&{query}", token)).Body
            );
            Assert.Equal(
                (mine, entries, total),
                (
                    board.GetProperty("my_entry").GetProperty("value").GetInt32(),
                    board.GetProperty("entries").GetArrayLength(),
                    board.GetProperty("total_entries").GetInt32()
                )
            );
        }
        // An id that the course does not have gives an empty board that names the id, and must not
        // fall back to all scenarios.
        var nothing = (
            await Send("GET", "/api/v1/leaderboards/high_score?scope=company&length=5&scenario_ids=99", token)
        ).Body;
        Assert.Contains("""scenario_ids":["99"]""", nothing);
        Assert.Contains("""total_entries":0,"entries":[],"my_entry":null""", nothing);
    }

    /// <summary>
    /// Runs and variables belong to the account that made them, and an anonymous player's name is
    /// hidden from everybody but that player.
    /// </summary>
    [Fact]
    public async Task OneUserCannotReachAnothersDataOrAnAnonymousName()
    {
        var (owner, other) = (await SignIn("trainee"), await SignIn("newcomer"));
        var id = await Start(owner);
        await Send("POST", "/api/v1/users/me/prefs", owner, """{"data":"{\"Names\":[],\"Values\":[]}"}""");

        // Another's run is answered as not found, which does not give away that the id exists.
        Assert.Equal(404, (await Report(other, id, 5)).Status);
        Assert.Equal("{}", (await Send("GET", "/api/v1/users/me/prefs", other)).Body);

        // The owner finishes the run so that there is an entry on the board. Otherwise the missing
        // name below would prove nothing.
        await Report(owner, id, 5);
        await Send("PATCH", "/api/v1/users/me", owner, """{"anonymous":true}""");
        const string board = "/api/v1/leaderboards/high_score?scope=company&length=50";
        // The same board is fetched twice: the name must be gone for the other user and still
        // there for its owner.
        Assert.DoesNotContain("Rowan", (await Send("GET", board, other)).Body);
        Assert.Contains("Rowan", (await Send("GET", board, owner)).Body);
    }

    /// <summary>
    /// A finished run of 0 points is accepted but gives no rank, neither in the company nor in the
    /// department.
    /// </summary>
    [Fact]
    public async Task ARunWorthNothingRanksNobodyOnEitherBoard()
    {
        var token = await SignIn("trainee");
        await Report(token, await Start(token), 0);

        foreach (var scope in new[] { "company", "department" })
        {
            var board = (
                await Send("GET", $"/api/v1/leaderboards/high_score?scope={scope}&length=50", token)
            ).Body;
            Assert.DoesNotContain("Rowan", board);
            Assert.Contains("\"my_entry\":null", board);
        }
    }

    /// <summary>
    /// A new account is asked for privacy, name and department with position. Each answer is sent
    /// alone, and at the end no step may be left.
    /// </summary>
    [Fact]
    public async Task EachOnboardingAnswerDropsItsStep()
    {
        var token = await SignIn("newcomer");
        // The name is compared without regard to case, so the capitals are taken too.
        Assert.Contains(
            "\"message\":\"taken\"",
            (await Send("GET", "/api/v1/users/usernameavailable/TRAINEE", token)).Body
        );

        await Send("PATCH", "/api/v1/users/me", token, """{"onboarded_privacy":true,"anonymous":true}""");
        // Quote, semicolon and dashes would break a query that was pasted together from text; the
        // sign-in below shows that the name was stored as it was sent.
        await Send("PATCH", "/api/v1/users/me", token, """{"username":"o'sam; --"}""");
        // These fields come wrapped in a user object, while the two requests above sent theirs at
        // the top level. Both forms have to be understood.
        await Send(
            "PATCH",
            "/api/v1/users/me",
            token,
            """{"user":{"department":"Mill Lane","position":"Barista"}}"""
        );

        var me = (await Send("GET", "/api/v1/users/me", await SignIn("o'sam; --"))).Body;
        Assert.Contains("""position":"Barista","anonymous":true,"required_onboarding_steps":[]""", me);
    }

    /// <summary>
    /// Each of the two fields is overlong once while the other is good, so a check on only one of
    /// them would be noticed.
    /// </summary>
    [Fact]
    public async Task ADepartmentOrPositionLongerThanAnyIsRefusedAndNotKept()
    {
        var token = await SignIn("newcomer");
        var huge = new string('d', 300_000);
        foreach (var (department, position) in new[] { (huge, "Barista"), ("Mill Lane", huge) })
        {
            var body = JsonSerializer.Serialize(new { user = new { department, position } });
            Assert.Equal(400, (await Send("PATCH", "/api/v1/users/me", token, body)).Status);
        }
        var me = (await Send("GET", "/api/v1/users/me", token)).Body;
        // Nothing of the refused text is kept, not even cut short, and the good half was not
        // stored by itself: the step is still asked for.
        Assert.DoesNotContain("ddd", me);
        Assert.Contains("position_and_department", me);
    }

    /// <summary>
    /// A total is bounded by what the scenario's files can pay. Where a scenario has no steps to
    /// reckon from, as rush here, the bound is ten times its MaxScore.
    /// </summary>
    [Fact]
    public async Task TotalsOutsideWhatTheScenarioCanGiveAreRefusedAndLeaveTheRunOpen()
    {
        // Wait for the seeding first, so that the colleagues' runs are made from the course that
        // the constructor wrote.
        await host.Started;
        // The best run of the step scenario: the two best lines of its dialog (the poor one leads to one of them),
        // the three places of its ranking, and its two bonuses.
        var course = host.Options.CourseFolder;
        // The steps scenario names dialog 1 and the element order; the files written below supply
        // both. Two of its three bonuses are switched on.
        File.WriteAllText(
            Path.Combine(course, "Scenarios.xml"),
            """
            <ScenarioData><Scenarios>
              <Scenario><ScenarioToken>rush</ScenarioToken><MaxScore>1000</MaxScore></Scenario>
              <Scenario><ScenarioToken>steps</ScenarioToken><MaxScore>100</MaxScore>
                <HasNoHelpBonus>true</HasNoHelpBonus><HasQuickBonus>true</HasQuickBonus><HasAllCorrectBonus>false</HasAllCorrectBonus>
                <Steps><DialogStep><DialogId>1</DialogId></DialogStep><MinigameElementStep><ElementId>order</ElementId></MinigameElementStep></Steps></Scenario>
            </Scenarios></ScenarioData>
            """
        );
        // The resource_id of each definition is what the dialog's lines name as their score. The
        // ranking's places are paid by the definition's name.
        File.WriteAllText(
            Path.Combine(course, "ScoringDefinitions.json"),
            """
            [{"name":"Dialog.Best","value":100,"resource_id":"best"},{"name":"Dialog.Poor","value":-25,"resource_id":"poor"},
             {"name":"Minigames.Ranking.Correct","value":15,"resource_id":"place"}]
            """
        );
        // Two ways lead through the dialog. By nodes 2, 3 and 4 it pays 100 and 100. By nodes 5
        // and 6, whose link jumps to node 4, it pays -25 and 100. The best way therefore gives
        // 200.
        File.WriteAllText(
            Path.Combine(course, "Dialogs.xml"),
            """
            <Dialogs><Dialog id="1"><Roots><DialogNode id="1"><Children>
              <DialogNode id="2"><ScoreDefinitions><string>best</string></ScoreDefinitions><Children>
                <DialogNode id="3"><Children>
                  <DialogNode id="4"><ScoreDefinitions><string>best</string></ScoreDefinitions></DialogNode>
                </Children></DialogNode>
              </Children></DialogNode>
              <DialogNode id="5"><ScoreDefinitions><string>poor</string></ScoreDefinitions><Children>
                <DialogNode id="6"><Links><TreeLink>D1F4</TreeLink></Links></DialogNode>
              </Children></DialogNode>
            </Children></DialogNode></Roots></Dialog></Dialogs>
            """
        );
        Directory.CreateDirectory(Path.Combine(course, "Minigames"));
        // Three answers at 15 make 45 for the ranking. With the dialog's 200 that is 245, and the
        // two bonuses bring it to 445, so each is worth 100.
        File.WriteAllText(
            Path.Combine(course, "Minigames", "Drill.xml"),
            """
            <MinigameContainer><UniqueName>Drill</UniqueName><Elements><RankingMinigameElement>
              <ResourceId>order</ResourceId>
              <Answers><CompetenceAnswer/><CompetenceAnswer/><CompetenceAnswer/></Answers>
            </RankingMinigameElement></Elements></MinigameContainer>
            """
        );
        var token = await SignIn("trainee");
        // For each scenario the totals just outside the range, then the highest that must pass.
        foreach (
            var (scenario, refused, taken) in new[]
            {
                // A shift's best runs pass its MaxScore of 1000.
                ("rush", new[] { -1, 10_001, 99_999_999 }, 10_000),
                ("steps", [-5, 446], 445),
            }
        )
        {
            // The same run takes the refused totals and then the good one, which works only if a
            // refusal leaves it open.
            var id = await Start(token, scenario);
            foreach (var total in refused)
            {
                var answer = await Report(token, id, total);
                Assert.Equal(422, answer.Status);
                // The message tells a total below 0 from one above the ceiling, and for the latter
                // names the figure.
                Assert.StartsWith(
                    $$"""
                    {"success":false,"status":"unprocessable_entity","message":"{{(
                        total < 0 ? "A total is below 0." : $"The points are above the {taken} that the scenario can give."
                    )}}"}
                    """,
                    answer.Body
                );
            }
            Assert.Equal(200, (await Report(token, id, taken)).Status);
            // The play count is 1 after several reports, so the refused ones left no trace in the
            // scorecard.
            Assert.Contains(
                $$"""
                "{{scenario}}":{"play_count":1,"total_score":{{taken}},"high_score":{{taken}}
                """,
                (await Send("GET", "/api/v1/applications/current", token)).Body
            );
        }
    }

    /// <summary>
    /// Each row is a dialog and the highest total it can pay. A dialog that can go round in circles
    /// has no best way, so the loose limit takes over.
    /// </summary>
    [Theory]
    // Two lines of one way start the same process, which plays and pays twice: twice 10, and 50 for the lines.
    [InlineData(
        """
            <DialogNode id="1"><ScoreDefinitions><string>good</string></ScoreDefinitions>
              <Tags><Tag name="start_process:Bin"/></Tags><Children>
              <DialogNode id="2"><Tags><Tag name="start_process:Bin"/></Tags></DialogNode>
            </Children></DialogNode>
            """,
        70
    )]
    // The customer asks again: the way comes back to its first line, and pays each time round, so the figure is
    // the loose one of a hundred and a combo over ten.
    [InlineData(
        """
            <DialogNode id="1"><ScoreDefinitions><string>good</string></ScoreDefinitions><Children>
              <DialogNode id="2"><Links><TreeLink>D1F1</TreeLink></Links></DialogNode>
            </Children></DialogNode>
            """,
        2000
    )]
    public async Task ADialogIsBoundByWhatItsLinesPayEachTimeTheyComeOnTheWay(string roots, int figure)
    {
        await host.Started;
        var course = host.Options.CourseFolder;
        File.WriteAllText(
            Path.Combine(course, "Scenarios.xml"),
            """
            <ScenarioData><Scenarios><Scenario><ScenarioToken>talk</ScenarioToken><MaxScore>100</MaxScore>
              <Steps><DialogStep><DialogId>1</DialogId></DialogStep></Steps>
            </Scenario></Scenarios></ScenarioData>
            """
        );
        File.WriteAllText(
            Path.Combine(course, "ScoringDefinitions.json"),
            """[{"name":"Dialog.Good","value":50,"resource_id":"good"}]"""
        );
        File.WriteAllText(
            Path.Combine(course, "Dialogs.xml"),
            $"<Dialogs><Dialog id=\"1\"><Roots>{roots}</Roots></Dialog></Dialogs>"
        );
        // The process that the tags start by its name. It has a single required action, and as no
        // value is defined for a right click in this course, that action pays 10.
        File.WriteAllText(
            Path.Combine(course, "ApplicationSystems.xml"),
            """
            <ArrayOfApplicationSystem><ApplicationSystem><ResourceId>pos</ResourceId><Processes><ApplicationProcess>
              <ResourceId>bin</ResourceId><Name>Bin</Name><Steps><ApplicationProcessStep><Phases>
                <ApplicationProcessStepPhase><RequiredEvents><ApplicationControlAction/></RequiredEvents></ApplicationProcessStepPhase>
              </Phases></ApplicationProcessStep></Steps>
            </ApplicationProcess></Processes></ApplicationSystem></ArrayOfApplicationSystem>
            """
        );
        var token = await SignIn("trainee");
        var id = await Start(token, "talk");

        // One point above is refused with the figure in the message, then the figure itself is
        // taken by the same run. The order matters, since an accepted stop closes the run.
        Assert.Contains($"above the {figure} that", (await Report(token, id, figure + 1)).Body);
        Assert.Equal(200, (await Report(token, id, figure)).Status);
    }

    /// <summary>
    /// A step that cannot be resolved must neither break the request nor lift the limit altogether.
    /// </summary>
    [Fact]
    public async Task AStepWhoseDialogCannotBeReadKeepsTheLooseLimit()
    {
        await host.Started;
        // An id past what a number holds names no dialog: the scenario is still bounded, by the loose figure of a
        // hundred and one step's bonus, ten times over.
        File.WriteAllText(
            Path.Combine(host.Options.CourseFolder, "Scenarios.xml"),
            """
            <ScenarioData><Scenarios><Scenario><ScenarioToken>talk</ScenarioToken><MaxScore>100</MaxScore>
              <Steps><DialogStep><DialogId>99999999999999999999</DialogId></DialogStep></Steps>
            </Scenario></Scenarios></ScenarioData>
            """
        );
        var token = await SignIn("trainee");
        var id = await Start(token, "talk");

        // MaxScore 100 and a bonus of 100 make 200, and ten times that is 2000, so 2001 is the
        // first total refused.
        Assert.Contains("above the 2000 that", (await Report(token, id, 2001)).Body);
    }

    /// <summary>
    /// Covers how a till process is priced when an optional click stands in for the answers that
    /// follow it.
    /// </summary>
    [Fact]
    public async Task AShortcutThatAnswersTheRestOfATillStepPaysEachOfThoseAnswersAsARightClick()
    {
        await host.Started;
        // The click on the row is another way to the step's one answer, the drag that follows it, and pays that
        // answer as a right click does: the course's 20, not the drag's own 10.
        var course = host.Options.CourseFolder;
        // MaxScore is just 10, so a limit of 20 can only have come from the process and not from
        // the scenario's own figure.
        File.WriteAllText(
            Path.Combine(course, "Scenarios.xml"),
            """
            <ScenarioData><Scenarios><Scenario><ScenarioToken>till</ScenarioToken><MaxScore>10</MaxScore>
              <Steps><ApplicationStep><SystemResourceId>pos</SystemResourceId><ProcessResourceId>bin</ProcessResourceId></ApplicationStep></Steps>
            </Scenario></Scenarios></ScenarioData>
            """
        );
        File.WriteAllText(
            Path.Combine(course, "ScoringDefinitions.json"),
            """[{"name":"ApplicationTraining.Correct","value":20,"resource_id":"till-right"}]"""
        );
        // The first phase requires nothing and offers the Continue click as an option; the second
        // is the drag. One answer can thus be given in two ways, and the limit must count the
        // better one once, not both.
        File.WriteAllText(
            Path.Combine(course, "ApplicationSystems.xml"),
            """
            <ArrayOfApplicationSystem><ApplicationSystem><ResourceId>pos</ResourceId><Processes><ApplicationProcess>
              <ResourceId>bin</ResourceId><Steps><ApplicationProcessStep><Phases>
                <ApplicationProcessStepPhase><RequiredEvents/><OptionalEvents><ApplicationControlAction>
                  <Actions><ApplicationAction><ActionType>Continue</ActionType></ApplicationAction></Actions>
                </ApplicationControlAction></OptionalEvents></ApplicationProcessStepPhase>
                <ApplicationProcessStepPhaseDragDrop/>
              </Phases></ApplicationProcessStep></Steps>
            </ApplicationProcess></Processes></ApplicationSystem></ArrayOfApplicationSystem>
            """
        );
        var token = await SignIn("trainee");
        var id = await Start(token, "till");

        Assert.Contains("above the 20 that", (await Report(token, id, 21)).Body);
        Assert.Equal(200, (await Report(token, id, 20)).Status);
    }

    /// <summary>
    /// Each row breaks a different rule on the scores of a single stop, and each must be refused as
    /// a whole. A score that does not count for the high score may not pass its own max; a max of 0
    /// leaves no room for even one point.
    /// </summary>
    [Theory]
    // Each score is within the ceiling of 10,000, but not the two together.
    [InlineData(
        """[{"token":"a","total":6000,"affects_high_score":true},{"token":"b","total":6000,"affects_high_score":true}]"""
    )]
    // Counted for the percentage, and far above its max.
    [InlineData(
        """[{"token":"a","total":500,"affects_high_score":true},{"token":"b","total":99999999,"max":100,"affects_percentage":true}]"""
    )]
    [InlineData("""[{"token":"a","total":1,"max":0,"affects_percentage":true}]""")]
    [InlineData("""[{"token":"a","total":101,"max":100}]""")]
    public async Task ARunAboveItsCeilingOrAScoreAboveItsMaxIsRefused(string scores)
    {
        var token = await SignIn("trainee");
        var id = await Start(token);

        // Sent by hand, since Report can send only one score with fixed flags.
        var answer = await Send(
            "PATCH",
            $"/api/v1/playthroughs/{id}",
            token,
            $$$"""{"playthrough":{"state":"stopped","scores":{{{scores}}}}}"""
        );

        Assert.Equal(422, answer.Status);
        // A play count of 0 shows that no part of the refused scores was booked.
        Assert.Contains(
            """rush":{"play_count":0""",
            (await Send("GET", "/api/v1/applications/current", token)).Body
        );
    }

    /// <summary>
    /// The score may pass its max because it counts for the high score, but for the percentage it
    /// is cut to that max. So 10 of 10 and 0 of 990 give 10 of 1000, or 1 percent; uncut, the 9000
    /// would have hidden the shortfall.
    /// </summary>
    [Fact]
    public async Task PointsPastTheirMaxMakeUpForNoOtherScoresShortfall()
    {
        var token = await SignIn("trainee");
        var answer = await Send(
            "PATCH",
            $"/api/v1/playthroughs/{await Start(token)}",
            token,
            """{"playthrough":{"state":"stopped","scores":[{"token":"score","total":9000,"max":10,"affects_high_score":true,"affects_percentage":true},{"token":"correct_answers","total":0,"max":990,"affects_percentage":true}]}}"""
        );

        Assert.Equal(200, answer.Status);
        Assert.Contains(
            """rush":{"play_count":1,"total_score":9000,"high_score":9000,"percentage":1,"stars":1}""",
            (await Send("GET", "/api/v1/applications/current", token)).Body
        );
    }

    /// <summary>
    /// Stopping is final but can be repeated: a second stop is compared by what it counts for, not
    /// by its text. Equal results get 200 again, others 409, and neither changes what is stored.
    /// </summary>
    [Fact]
    public async Task AStoppedPlaythroughKeepsItsResultAndTakesOnlyTheSameStopAgain()
    {
        var token = await SignIn("trainee");
        var id = await Start(token);
        var path = $"/api/v1/playthroughs/{id}";
        Assert.Equal(
            200,
            (
                await Send(
                    "PATCH",
                    path,
                    token,
                    """{"playthrough":{"state":"stopped","scores":[{"token":"score","total":900,"max":0,"affects_high_score":true},{"token":"correct_answers","total":85,"max":100,"affects_percentage":true}]}}"""
                )
            ).Status
        );

        // The second row sends one score of 900 of 1058, which is 85.07 and rounds to the same 85
        // percent as the 85 of 100 first stored. With the same 900 points it counts as the same
        // stop. The last two rows change the points or try to reopen the run.
        foreach (
            var (body, status) in new[]
            {
                // The same stop, written otherwise, as a game sends it again that never heard the answer.
                (
                    """
                    { "playthrough": { "scores": [
                      {"affects_percentage": true, "max": 100, "total": 85, "token": "correct_answers", "sub_values": {}},
                      {"affects_high_score": true, "total": 900, "token": "score"} ], "state": "stopped" } }
                    """,
                    200
                ),
                // The same run as one score, which counts for the same.
                (
                    """{"playthrough":{"state":"stopped","scores":[{"token":"score","total":900,"max":1058,"affects_high_score":true,"affects_percentage":true}]}}""",
                    200
                ),
                (
                    """{"playthrough":{"state":"stopped","scores":[{"token":"score","total":5,"max":1000,"affects_high_score":true,"affects_percentage":true}]}}""",
                    409
                ),
                ("""{"playthrough":{"state":"updated","scores":[]}}""", 409),
            }
        )
            Assert.Equal(status, (await Send("PATCH", path, token, body)).Status);

        // Still one play and the first result, after two repeated stops and two refused ones.
        Assert.Contains(
            """rush":{"play_count":1,"total_score":900,"high_score":900,"percentage":85""",
            (await Send("GET", "/api/v1/applications/current", token)).Body
        );
    }

    /// <summary>
    /// A delayed answer stands for a connection that is lost after the work was done: the game
    /// hears nothing, yet the run is saved.
    /// </summary>
    [Fact]
    public async Task ALateAnswerComesAfterTheRunIsStored()
    {
        // The options are fixed when a server is made, so this one is replaced by another on the
        // same folder. Each key is a method and the beginning of a path.
        host.Dispose();
        host = new(
            host.Options with
            {
                LateAnswers = new Dictionary<string, TimeSpan>
                {
                    ["PATCH /api/v1/playthroughs/"] = TimeSpan.FromMinutes(5),
                },
            }
        );
        var token = await SignIn("trainee");
        // Not awaited, because its answer is held back for five minutes.
        var report = Report(token, await Start(token), 600);

        var card = "";
        // Asks for the scorecard until the run shows up there, which has to happen while the
        // report is still waiting for its answer.
        while (!card.Contains("\"play_count\":1", StringComparison.Ordinal))
            card = (await Send("GET", "/api/v1/applications/current", token)).Body;
        Assert.False(report.IsCompleted);
    }

    /// <summary>
    /// The experience board adds up a player's runs, 700 and 400 making 1100, while the high score
    /// board keeps the best, 700.
    /// </summary>
    [Fact]
    public async Task TheExperienceBoardCountsEveryRunAndTheWholeListHoldsBothBoards()
    {
        var token = await SignIn("trainee");
        foreach (var total in new[] { 700, 400 })
            await Report(token, await Start(token), total);

        const string query = "?scope=company&length=50&scenario=rush";
        var experience = JsonElement.Parse(
            (await Send("GET", "/api/v1/leaderboards/experience" + query, token)).Body
        );
        Assert.Equal(
            ("experience", 1100),
            (
                experience.GetProperty("category").GetString(),
                experience.GetProperty("my_entry").GetProperty("value").GetInt32()
            )
        );
        // Without a category in the address both boards come back as an array, the high score
        // first.
        var all = JsonElement.Parse((await Send("GET", "/api/v1/leaderboards" + query, token)).Body);
        Assert.Equal(
            [("high_score", 700), ("experience", 1100)],
            all.EnumerateArray()
                .Select(board =>
                    (
                        board.GetProperty("category").GetString(),
                        board.GetProperty("my_entry").GetProperty("value").GetInt32()
                    )
                )
        );
    }

    /// <summary>
    /// The name looked up is the last part of the course's content address; any other name is a
    /// 404.
    /// </summary>
    [Fact]
    public async Task TheProductIsFoundByItsModuleName()
    {
        Assert.Equal(
            """{"schedule":{"id":7}}""",
            (await Send("GET", "/api/v1/products/token/ShopFloor")).Body
        );
        Assert.Equal(404, (await Send("GET", "/api/v1/products/token/Elsewhere")).Status);
    }

    /// <summary>
    /// Changes by id are checked for the owner first, and are then made completely or not at all.
    /// </summary>
    [Fact]
    public async Task AnAccountIsChangedByItsIdOnlyByItsOwner()
    {
        var (token, other) = (await SignIn("trainee"), await SignIn("newcomer"));
        // The id is read from the account itself, so the test does not depend on the order in
        // which accounts are seeded.
        var id = JsonElement
            .Parse((await Send("GET", "/api/v1/users/me", token)).Body)
            .GetProperty("id")
            .GetInt32();
        var path = $"/api/v1/users/{id}";

        // The rows are another user's token, two passwords that differ, one that is too short, and
        // a taken name beside a good password.
        foreach (
            var (caller, body, status) in new[]
            {
                (other, """{"anonymous":true}""", 403),
                (token, """{"password":"espresso22","password_confirmation":"espresso23"}""", 422),
                (token, """{"password":"short","password_confirmation":"short"}""", 422),
                (
                    token,
                    """{"username":"newcomer","password":"espresso22","password_confirmation":"espresso22"}""",
                    422
                ),
            }
        )
            Assert.Equal(status, (await Send("PATCH", path, caller, body)).Status);
        // The old token still works here. As a new password ends the sessions, that also shows
        // that the last row did not change the password on its way to refusing the name.
        Assert.Contains("\"anonymous\":false", (await Send("GET", "/api/v1/users/me", token)).Body);

        Assert.Equal(
            200,
            (
                await Send(
                    "PATCH",
                    path,
                    token,
                    """{"anonymous":true,"username":"rowan.b","password":"espresso22","password_confirmation":"espresso22"}"""
                )
            ).Status
        );
        // The successful change of the password has ended the session that made it.
        Assert.Equal(401, (await Send("GET", "/api/v1/users/me", token)).Status);
        // Signs in by hand with the new name and password, because SignIn sends a fixed password.
        var signedIn = await Send(
            "POST",
            "/api/v1/oauth/token",
            body: """{"grant_type":"password","username":"rowan.b","password":"espresso22"}"""
        );
        var me = (
            await Send(
                "GET",
                "/api/v1/users/me",
                JsonElement.Parse(signedIn.Body).GetProperty("access_token").ToString()
            )
        ).Body;
        Assert.Contains("\"anonymous\":true", me);
    }

    /// <summary>
    /// One character of each kind: a right-to-left override, an emoji, a zero-width space, a
    /// private-use character and a control character. None can be reliably seen or typed at the
    /// next sign-in.
    /// </summary>
    [Theory]
    [InlineData("\u202Eevil")]
    [InlineData("sam\ud83d\ude00")]
    [InlineData("ab\u200bc")]
    [InlineData("pri\ue000v")]
    [InlineData("de\u007Fl")]
    public async Task NamesThatCannotBeTypedBackAreRefused(string escaped)
    {
        var token = await SignIn("newcomer");
        var answer = await Send("PATCH", "/api/v1/users/me", token, $$"""{"username":"{{escaped}}"}""");
        // Refused both when the name is set and when its availability is asked, with the same
        // reason, so the game can warn before it saves.
        Assert.Equal((422, true), (answer.Status, answer.Body.Contains("illegal_characters")));
        // Percent-encoded, so that invisible characters and the emoji survive the trip in the
        // address.
        var name = Uri.EscapeDataString(JsonSerializer.Deserialize<string>($"\"{escaped}\"")!);
        Assert.Contains(
            "\"message\":\"illegal_characters\"",
            (await Send("GET", $"/api/v1/users/usernameavailable/{name}", token)).Body
        );
    }

    /// <summary>
    /// Each row is a name and the reason expected for refusing it. A letter of another alphabet
    /// amid Latin ones is mixed_scripts. Accents, dotless or swapped letters that still read as an
    /// existing name are taken. Characters outside the accepted ones are illegal_characters, even
    /// where they look like a plain letter.
    /// </summary>
    [Theory]
    [InlineData("tr\u0430inee", "mixed_scripts")]
    [InlineData("\uff54\uff52\uff41\uff49\uff4e\uff45\uff45", "illegal_characters")]
    [InlineData("train\u00a0ee", "illegal_characters")]
    [InlineData("trai\u0307nee", "taken")]
    [InlineData("TRA\u0131NEE", "taken")]
    [InlineData("trainee\u0301", "taken")]
    [InlineData("tralnee", "taken")]
    [InlineData("\u03e2\u03b1\u03bc", "illegal_characters")]
    [InlineData("trai\u0320nee", "illegal_characters")]
    // Letters that the font draws as a capital I or a small l, and that no fold knows.
    [InlineData("tra\u01c0nee", "illegal_characters")]
    [InlineData("tra\u0196nee", "illegal_characters")]
    [InlineData("tra\u01c1nee", "illegal_characters")]
    [InlineData("tra\u01c3nee", "illegal_characters")]
    // Greek capitals drawn as "MATEO", whose small letters are drawn otherwise.
    [InlineData("\u039c\u0391\u03a4\u0395\u039f", "taken")]
    public async Task ANameThatLooksLikeATakenOneOrThatTheFontCannotDrawIsRefused(
        string escaped,
        string objection
    )
    {
        var token = await SignIn("newcomer");
        var name = JsonSerializer.Deserialize<string>($"\"{escaped}\"")!;
        // The availability check must give the exact reason, and the change of name below must
        // agree with it.
        Assert.Contains(
            $"\"available\":false,\"message\":\"{objection}\"",
            (await Send("GET", $"/api/v1/users/usernameavailable/{Uri.EscapeDataString(name)}", token)).Body
        );
        var answer = await Send("PATCH", "/api/v1/users/me", token, $$"""{"username":"{{escaped}}"}""");
        Assert.Equal((422, true), (answer.Status, answer.Body.Contains($"\"{objection}\"")));
    }

    /// <summary>
    /// The other side of the test above: accented Latin letters, and names wholly in Cyrillic or
    /// Greek, must not be caught by the rules against look-alikes.
    /// </summary>
    [Theory]
    [InlineData("Jos\u00e9")]
    [InlineData("S\u00f8ren")]
    [InlineData("\u0141ukasz")]
    [InlineData("Stra\u00dfe")]
    [InlineData("\u00c6gir")]
    [InlineData("\u0414\u043c\u0438\u0442\u0440\u0438\u0439")]
    [InlineData("\u0391\u03bb\u03ad\u03be\u03b7\u03c2")]
    [InlineData("\u0490\u0430\u043d\u043d\u0430")]
    public async Task ANameOfLettersThatTheFoldKnowsIsFree(string escaped)
    {
        var token = await SignIn("newcomer");
        var name = JsonSerializer.Deserialize<string>($"\"{escaped}\"")!;
        Assert.Contains(
            "\"available\":true",
            (await Send("GET", $"/api/v1/users/usernameavailable/{Uri.EscapeDataString(name)}", token)).Body
        );
        // Free in the check must also mean accepted when the name is set.
        Assert.Equal(
            200,
            (await Send("PATCH", "/api/v1/users/me", token, $$"""{"username":"{{escaped}}"}""")).Status
        );
    }

    /// <summary>
    /// Names are compared by how they look. The first user takes a name, and the second is then
    /// refused one that looks the same.
    /// </summary>
    [Fact]
    public async Task ANameOfAnotherAlphabetIsTakenForTheLatinLettersItLooksLike()
    {
        var (first, second) = (await SignIn("newcomer"), await SignIn("trainee"));
        // Three Cyrillic letters that look like the Latin word pop. They are all of one alphabet,
        // so the name itself is allowed.
        Assert.Equal(
            200,
            (await Send("PATCH", "/api/v1/users/me", first, """{"username":"\u0440\u043e\u0440"}""")).Status
        );
        Assert.Equal(422, (await Send("PATCH", "/api/v1/users/me", second, """{"username":"Pop"}""")).Status);
        // A registration's name is its address, and is compared the same way.
        Assert.Equal(
            200,
            (await Send("PATCH", "/api/v1/users/me", first, """{"username":"p0p@example.com"}""")).Status
        );
        // The address has the letter o where the taken name has a zero. Registering needs no user
        // token.
        var registered = await Send(
            "POST",
            "/api/v1/users/register/email",
            body: """{"first_name":"Pat","email":"pop@example.com"}"""
        );
        Assert.Equal(422, registered.Status);
        // The game's font draws a capital I as a small l.
        Assert.Equal(200, (await Send("PATCH", "/api/v1/users/me", first, """{"username":"Ivy"}""")).Status);
        Assert.Equal(422, (await Send("PATCH", "/api/v1/users/me", second, """{"username":"lvy"}""")).Status);
    }

    /// <summary>
    /// An accented letter can be one character or a plain letter followed by a combining mark. Both
    /// spellings, in either case, must lead to the same account.
    /// </summary>
    [Fact]
    public async Task ANameIsTheSameNameWhicheverWayItsAccentsWereTyped()
    {
        var (first, second) = (await SignIn("newcomer"), await SignIn("trainee"));
        Assert.Equal(
            200,
            (await Send("PATCH", "/api/v1/users/me", first, """{"username":"Zo\u00eb"}""")).Status
        );

        Assert.Equal(
            422,
            (await Send("PATCH", "/api/v1/users/me", second, """{"username":"zoe\u0308"}""")).Status
        );
        // The bytes CC 88 are the combining diaeresis in UTF-8, here sent after a plain e.
        Assert.Contains(
            "\"message\":\"taken\"",
            (await Send("GET", "/api/v1/users/usernameavailable/Zoe%CC%88", second)).Body
        );
        // The owner can also sign in with the other spelling. SignIn would throw if the name were
        // not found.
        Assert.Contains(
            "\"first_name\"",
            (await Send("GET", "/api/v1/users/me", await SignIn("Zoe\u0308"))).Body
        );
    }

    /// <summary>
    /// Two sessions of the same account, to show that revoking ends the one whose token is named
    /// and leaves the other alone.
    /// </summary>
    [Fact]
    public async Task ARevokedTokenIsRefused()
    {
        var (revoked, kept) = (await SignIn("trainee"), await SignIn("trainee"));
        var answer = await Send(
            "POST",
            "/api/v1/oauth/revoke",
            body: $$"""{"token_type_hint":"access_token","token":"{{revoked}}"}"""
        );

        Assert.Equal(200, answer.Status);
        Assert.Equal(401, (await Send("GET", "/api/v1/users/me", revoked)).Status);
        Assert.Equal(200, (await Send("GET", "/api/v1/users/me", kept)).Status);
    }

    /// <summary>
    /// Each row is sent with a valid API token and a signed-in user, so the status comes from the
    /// fault in the request and not from a missing sign-in. The account imogen has no password, and
    /// an empty one must not open it. The lone surrogate in a key is not valid text. In the content
    /// rows the separators are percent-encoded, so the client does not resolve the two dots before
    /// sending.
    /// </summary>
    [Theory]
    [InlineData(
        "POST",
        "/api/v1/oauth/token",
        """{"grant_type":"password","username":"trainee","password":"wrong"}""",
        404
    )]
    [InlineData(
        "POST",
        "/api/v1/oauth/token",
        """{"grant_type":"password","username":"imogen","password":""}""",
        404
    )]
    [InlineData("POST", "/api/v1/oauth/token", """{"grant_type":"password","username":null}""", 400)]
    [InlineData("POST", "/api/v1/playthroughs", "{not json", 400)]
    [InlineData("POST", "/api/v1/playthroughs", """{"playthrough":null}""", 400)]
    [InlineData("POST", "/api/v1/playthroughs", """{"playthrough":{"scenario":"unknown"}}""", 404)]
    [InlineData("PATCH", "/api/v1/playthroughs/x", """{"playthrough":{"state":"stopped"}}""", 400)]
    [InlineData(
        "PATCH",
        "/api/v1/playthroughs/1",
        """{"playthrough":{"state":"stopped","scores":[null]}}""",
        400
    )]
    [InlineData("PATCH", "/api/v1/users/me", """{"username":"newcomer"}""", 422)]
    [InlineData("PATCH", "/api/v1/users/me", """{"username":"sam "}""", 422)]
    [InlineData("POST", "/api/v1/users/me/prefs", """{"data":"[1]"}""", 400)]
    [InlineData(
        "POST",
        "/api/v1/users/me/prefs",
        """{"data":"{\"Names\":[],\"Values\":[],\"\\ud800ames\":1}"}""",
        400
    )]
    [InlineData(
        "POST",
        "/api/v1/products/current/prefs",
        """{"data":"{\"Names\":[],\"Values\":[],\"TimeStamp\":{}}"}""",
        400
    )]
    [InlineData("GET", "/api/v1/leaderboards/high_score?scope=planet&length=5", null, 400)]
    [InlineData("GET", "/api/v1/leaderboards/high_score?scope=company&length=5&scenario_ids=1;2", null, 400)]
    [InlineData("POST", "/prod/scheduleevent", """{"EventName":"Score"}""", 401)]
    [InlineData("GET", Content + "..%2Fsecret.txt", null, 404)]
    [InlineData("GET", Content + "..%5Csecret.txt", null, 404)]
    [InlineData("GET", "/practice/accounts.json", null, 404)]
    public async Task ABadRequestGetsItsStatusAndAnErrorBody(
        string method,
        string path,
        string? body,
        int status
    )
    {
        var answer = await Send(method, path, await SignIn("trainee"), body);
        Assert.Equal(status, answer.Status);
        // Whatever the status, the body has the same beginning, which the game relies on to
        // recognise an error.
        Assert.StartsWith("""{"success":false,"status":""", answer.Body);
    }

    /// <summary>
    /// The API token and the user's token are checked separately: each is made up once while the
    /// other is good.
    /// </summary>
    [Fact]
    public async Task BothTokensAreChecked()
    {
        Assert.Equal(401, (await Send("GET", "/api/v1/users/me", "made-up")).Status);
        Assert.Equal(
            401,
            (await Send("GET", "/api/v1/users/me", await SignIn("trainee"), apiToken: "made-up")).Status
        );
    }

    /// <summary>
    /// The list of versions is worked out from the files, so an edited course reaches the game
    /// without a restart.
    /// </summary>
    [Fact]
    public async Task TheVersionListFollowsTheFiles()
    {
        var before = (await Send("GET", Content + "Versions.xml")).Body;
        Assert.Contains("name=\"Scenarios\"", before);
        // Asking again without an edit gives the same text; otherwise the game would fetch all
        // files anew each time.
        Assert.Equal(before, (await Send("GET", Content + "Versions.xml")).Body);

        File.WriteAllText(Path.Combine(host.Options.CourseFolder, "Scenarios.xml"), "edited");
        Assert.NotEqual(before, (await Send("GET", Content + "Versions.xml")).Body);
        // The version in the query is there for caching and does not choose the content: the
        // current file is served whatever it says.
        Assert.Equal("edited", (await Send("GET", Content + "Scenarios.xml?version=1")).Body);
        Assert.Contains("BlobNotFound", (await Send("GET", Content + "Missing.xml")).Body);
    }

    /// <summary>
    /// Returns the access token. It throws when the sign-in is refused, as the answer then has no
    /// such property. The name goes into the JSON as it is, so it must need no escaping.
    /// </summary>
    private async Task<string> SignIn(string username)
    {
        var answer = await Send(
            "POST",
            "/api/v1/oauth/token",
            body: $$"""{"grant_type":"password","username":"{{username}}","password":"espresso1"}"""
        );
        return JsonElement.Parse(answer.Body).GetProperty("access_token").ToString();
    }

    /// <summary>
    /// Starts a run and returns the id under which it is reported later.
    /// </summary>
    private async Task<int> Start(string token, string scenario = "rush") =>
        (await StartAnswer(token, scenario)).GetProperty("id").GetInt32();

    /// <summary>
    /// Gives the whole answer, for tests that also look at the scenario's id. The scenario must be
    /// in the course, since an unknown one is answered with 404.
    /// </summary>
    private async Task<JsonElement> StartAnswer(string token, string scenario) =>
        JsonElement.Parse(
            (
                await Send(
                    "POST",
                    "/api/v1/playthroughs",
                    token,
                    $$$"""{"playthrough":{"scenario":"{{{scenario}}}"}}"""
                )
            ).Body
        );

    /// <summary>
    /// Stops the run with one score that counts for both the high score and the percentage. The max
    /// is 1000 whatever the scenario, so a total of 990 gives 99 percent; totals above it pass as
    /// long as the scenario's ceiling allows them.
    /// </summary>
    private Task<(int Status, string Body)> Report(string token, int id, int total) =>
        Send(
            "PATCH",
            $"/api/v1/playthroughs/{id}",
            token,
            $$$"""{"playthrough":{"state":"stopped","scores":[{"token":"score","total":{{{total}}},"max":1000,"affects_high_score":true,"affects_percentage":true}]}}"""
        );

    /// <summary>
    /// Sends one request to the current server and returns status and body without judging them.
    /// The path is given in full, as some tests call addresses outside the API.
    /// </summary>
    private async Task<(int Status, string Body)> Send(
        string method,
        string path,
        string? token = null,
        string? body = null,
        string? apiToken = null
    )
    {
        using var request = new HttpRequestMessage(new(method), host.Origin + path)
        {
            Content = body is null ? null : new StringContent(body),
        };
        // The server's own API token is used unless a test passes another one to see it refused.
        request.Headers.Add("API-Token", apiToken ?? host.Options.ApiToken);
        // Without a token there is no Authorization header at all, as for a caller who has not
        // signed in.
        request.Headers.Authorization = token is null ? null : new("Bearer", token);
        using var response = await client.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
