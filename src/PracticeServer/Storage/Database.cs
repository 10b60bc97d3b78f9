using System.Globalization;
using System.IO;
using System.Threading;
using Microsoft.Data.Sqlite;

namespace PracticeServer.Storage;

/// <summary>
/// The SQLite file. Statements are interpolated strings whose holes become parameters, so a value can never
/// change the SQL.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>Beside the database from its first start on: without it, a missing or empty file is a new one.</summary>
    private const string MadeSuffix = "-made";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();
    private bool isInTransaction;

    /// <param name="isAlone">
    /// No other server uses the file, so its write-ahead log is at rest and may be checked; another server's log
    /// may be half-way through a write.
    /// </param>
    public Database(string path, bool isAlone)
    {
        CreateOwnerOnly(path);
        if (isAlone && IsLost(path))
            throw new SqliteException(
                "The database that was kept here is missing, empty or unreadable.",
                Corrupt
            );
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            Prepare();
            Touch(path + MadeSuffix);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static string Now => DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    public static bool IsDamage(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    /// <summary>Renames a closed database, with its log, so that the next start makes a new one. Null when it cannot.</summary>
    public static string? SetAside(string path)
    {
        var kept = FormattableString.Invariant($"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}");
        try
        {
            foreach (
                var suffix in new[] { "-wal", "-shm", MadeSuffix, "" }.Where(suffix =>
                    File.Exists(path + suffix)
                )
            )
                File.Move(path + suffix, kept + suffix);
            return kept;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Run(FormattableString statement) => Execute(statement, command => command.ExecuteNonQuery());

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> read) =>
        Execute(
            statement,
            command =>
            {
                using var reader = command.ExecuteReader();
                var rows = new List<T>();
                while (reader.Read())
                    rows.Add(read(reader));
                return rows;
            }
        );

    /// <summary>Commits all of the work or, when it throws, none. Work called from other such work joins its transaction.</summary>
    public void Atomically(Action work)
    {
        lock (gate)
        {
            if (isInTransaction)
            {
                work();
                return;
            }
            using var transaction = connection.BeginTransaction();
            isInTransaction = true;
            try
            {
                work();
                transaction.Commit();
            }
            finally
            {
                isInTransaction = false;
            }
        }
    }

    /// <summary>Copies the write-ahead log into the file, so that the file alone holds every result.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                Run($"PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException)
            {
                // The log keeps what the file lacks, and the next start copies it in.
            }
            connection.Dispose();
        }
    }

    /// <summary>The folder and the file are made for the owner alone; so are the logs, which take the file's mode.</summary>
    private static void CreateOwnerOnly(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
        if (!Directory.Exists(path))
            Touch(path);
    }

    private static void Touch(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        new FileStream(path, options).Dispose();
    }

    /// <summary>
    /// A database was made here and has gone: the file is empty, or its log does not add up. SQLite would start
    /// afresh or drop the log's results without a word.
    /// </summary>
    private static bool IsLost(string path) =>
        (
            File.Exists(path + MadeSuffix)
            && !Directory.Exists(path)
            && new FileInfo(path) is not { Exists: true, Length: > 0 }
        ) || WriteAheadLog.IsDamaged(path + "-wal");

    private void Prepare()
    {
        connection.Open();
        // Damage deep in the file would otherwise fail some later request, at every start.
        if (Query($"PRAGMA quick_check(1)", row => row.GetString(0)) is [not "ok" and var finding])
            throw new SqliteException(finding, Corrupt);
        // With a write-ahead log, a killed process loses nothing committed and two games can share the file. It
        // is copied into the file after each write, so that the file is never behind by more than one.
        Run($"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 1");
        // A write at every start: a read-only file would open without complaint, and fail the sign-in.
        Run($"PRAGMA user_version = 1");
        Run(
            $"""
            CREATE TABLE IF NOT EXISTS users (
                id INTEGER PRIMARY KEY, username TEXT NOT NULL UNIQUE COLLATE NOCASE,
                password_hash TEXT, profile TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, user_id INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS variables (
                user_id INTEGER, schedule_id INTEGER, data TEXT NOT NULL, PRIMARY KEY (user_id, schedule_id));
            CREATE TABLE IF NOT EXISTS playthroughs (
                id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL, scenario TEXT NOT NULL, state TEXT NOT NULL,
                scores TEXT NOT NULL, created_at TEXT NOT NULL, updated_at TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS device_proofs (hash TEXT PRIMARY KEY, user_id INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS password_guesses (
                name TEXT NOT NULL, proof TEXT NOT NULL, wrong INTEGER NOT NULL, last_wrong INTEGER NOT NULL,
                PRIMARY KEY (name, proof));
            CREATE TABLE IF NOT EXISTS events (
                id INTEGER PRIMARY KEY, name TEXT NOT NULL, body TEXT NOT NULL, received_at TEXT NOT NULL);
            """
        );
    }

    private T Execute<T>(FormattableString statement, Func<SqliteCommand, T> execute)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            var names = statement
                .GetArguments()
                .Select(
                    (value, index) =>
                        command.Parameters.AddWithValue($"$p{index}", value ?? DBNull.Value).ParameterName
                );
            command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, [.. names]);
            return execute(command);
        }
    }
}
