using System.IO;
using System.Linq;
using System.Text;
using System.Threading.Tasks;
using Core;
using Core.Backend.Api;
using Engine.Web;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using PracticeServer;

namespace Rig;

/// <summary>
/// The real practice server on a private copy of the course. Each member first lets the requests that were already
/// sent arrive, so what a test sees or breaks never depends on timing.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dunmarrow-server-");
    private readonly Saboteur saboteur = new();
    private readonly PracticeOptions options;
    private PracticeHost host;
    private bool isRunning = true;
    private readonly string? stagingApiRoot;

    internal TestServer(PracticeSetup setup)
    {
        stagingApiRoot = setup.StagingApiRoot;
        var sample = new PracticeOptions(setup.DatabaseFolder ?? folder.FullName);
        options = sample with
        {
            CourseFolder = Copy(sample.CourseFolder),
            SampleFolder = Copy(sample.SampleFolder),
            PasswordIterations = 1,
            Company = setup.Company,
            OnError = failure => PlatformLog.Exception(failure),
            Middleware = saboteur.Handle,
            LoginFlows = setup.LoginFlows,
            OffersHostedLogin = setup.OffersHostedLogin,
            Clock = setup.Clock ?? sample.Clock,
            LateAnswers = setup.LateAnswers ?? sample.LateAnswers,
        };
        foreach (var (path, text) in setup.Course)
            WriteCourseFile(path, text);
        if (setup.AccountsJson is { } accounts)
            File.WriteAllText(Path.Combine(options.SampleFolder, "accounts.json"), accounts);
        if (setup.CompanyJson is { } company)
            File.WriteAllText(Path.Combine(options.SampleFolder, "company.json"), company);

        host = new(options);
        Task.WaitAny(host.Started);
    }

    public string Origin => host.Origin;

    public string DatabasePath => host.DatabasePath;

    /// <summary>Every request that has arrived, such as "GET /api/v1/users/me".</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            Transfers.WaitForAnswers();
            return [.. saboteur.Requests];
        }
    }

    /// <summary>The codes that a real backend would have sent, newest first.</summary>
    public IReadOnlyList<PracticeServer.Messages.SentMessage> Sent
    {
        get
        {
            Transfers.WaitForAnswers();
            return host.Sent;
        }
    }

    /// <summary>The last code sent to the address, as the trainee would read it.</summary>
    public string CodeFor(string to) => Sent.First(message => message.To == to).Code;

    /// <summary>The analytics events, as they were posted.</summary>
    public IReadOnlyList<JObject> Events =>
        Query("SELECT body FROM events ORDER BY id", row => JObject.Parse(row.GetString(0)));

    /// <summary>The playthroughs of those who can sign in, oldest first; the sample colleagues' are left out.</summary>
    public IReadOnlyList<StoredPlaythrough> Playthroughs =>
        Query(
            "SELECT user_id, scenario, state, scores FROM playthroughs p JOIN users u ON u.id = user_id WHERE password_hash IS NOT NULL ORDER BY p.id",
            row => new StoredPlaythrough(
                row.GetInt32(0),
                row.GetString(1),
                row.GetString(2),
                JArray.Parse(row.GetString(3)).ToObject<List<PlaythroughScore>>() ?? []
            )
        );

    public int CountRequests(string fragment) => Requests.Count(request => request.Contains(fragment));

    public void ForgetRequests()
    {
        Transfers.WaitForAnswers();
        saboteur.Requests.Clear();
    }

    /// <summary>Edits the course as an author would. Null removes the file.</summary>
    public void WriteCourseFile(string path, string? text)
    {
        if (text is null)
            CourseFile(path).Delete();
        else
            WriteCourseBytes(path, Encoding.UTF8.GetBytes(text));
    }

    public void WriteCourseBytes(string path, byte[] bytes) =>
        File.WriteAllBytes(CourseFile(path).FullName, bytes);

    /// <summary>The paths of the course's files.</summary>
    public List<string> ListCourse() =>
        [
            .. Directory
                .EnumerateFiles(options.CourseFolder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(options.CourseFolder, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];

    public byte[] ReadCourseBytes(string path) => File.ReadAllBytes(CourseFile(path).FullName);

    public string ReadCourseFile(string path) => File.ReadAllText(CourseFile(path).FullName);

    /// <summary>Spoils each later request whose line in <see cref="Requests"/> holds the fragment; "" spoils all.</summary>
    public void Break(string fragment, Fault fault)
    {
        Transfers.WaitForAnswers();
        saboteur.Add(fragment, fault);
    }

    /// <summary>Gives each later request that holds the fragment this answer.</summary>
    public void Answer(string fragment, string body, int status = 200)
    {
        Transfers.WaitForAnswers();
        saboteur.Add(fragment, Saboteur.Answer(status, body));
    }

    /// <summary>Lifts every fault and canned answer. Slow requests that are still waiting get their answer.</summary>
    public void Mend()
    {
        Transfers.WaitForAnswers();
        saboteur.Clear();
    }

    /// <summary>Closes the port.</summary>
    public void Stop()
    {
        if (!isRunning)
            return;
        Mend();
        host.Dispose();
        isRunning = false;
    }

    /// <summary>Starts the server afresh, on the same port and data.</summary>
    public void Start()
    {
        Stop();
        Transfers.WaitForAnswers();
        host = new(options with { Port = host.Port });
        Task.WaitAny(host.Started);
        isRunning = true;
    }

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }

    /// <summary>Points a game that is about to start at this server.</summary>
    internal void Connect()
    {
        var json = host.DeploymentJson;
        if (stagingApiRoot is { } staging)
            json = json.Replace(
                $"\"stagingApiRoot\": \"{host.ApiRoot}\"",
                $"\"stagingApiRoot\": \"{staging}\""
            );
        var deployment = Deployment.Parse(json);
        deployment.BackendStarted = host.Started;
        deployment.Install();
        Transfers.IsStalled = transfer =>
            transfer is WebRequest request
            && saboteur.Holds($"{request.Method} {request.Url.Replace(Origin, "")}");
    }

    private FileInfo CourseFile(string path)
    {
        Transfers.WaitForAnswers();
        var file = new FileInfo(Path.Combine(options.CourseFolder, path));
        file.Directory?.Create();
        return file;
    }

    private string Copy(string source)
    {
        var copy = Path.Combine(folder.FullName, Path.GetFileName(source));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(source, file)));
            target.Directory?.Create();
            File.Copy(file, target.FullName);
        }
        return copy;
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read)
    {
        Transfers.WaitForAnswers();
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = host.DatabasePath, Pooling = false }.ToString()
        );
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }
}
