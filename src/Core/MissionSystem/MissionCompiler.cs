namespace Core.MissionSystem;

/// <summary>
/// Turns a mission text into missions. A line that cannot be read costs only its own mission: it is
/// reported with its number, and the other missions compile.
/// </summary>
public static class MissionCompiler
{
    public const string PhaseBeforeMission = "Parsing mission phase before having a mission to add it to.";

    private static readonly HashSet<string> Kinds = ["talkto", "interactwith", "pickup", "place", "trigger"];

    /// <summary>The missions in text order; each problem is logged as an error.</summary>
    public static List<Mission> Compile(string raw)
    {
        List<string> problems = [];
        var missions = Compile(raw, problems);
        foreach (var problem in problems)
            PlatformLog.Error(problem);
        return missions;
    }

    /// <summary>The missions in text order; each problem is added to the list, naming its line.</summary>
    public static List<Mission> Compile(string raw, List<string> problems)
    {
        List<Mission> missions = [];
        HashSet<Mission> broken = [];
        Mission? mission = null;
        string? indent = null;
        var newPhase = false;
        var lines = raw.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var (line, trimmed) = (lines[index], lines[index].Trim());
            void Report(string what)
            {
                problems.Add($"Mission text line {index + 1} ({trimmed}): {what}");
                if (mission is not null)
                    broken.Add(mission);
            }

            if (trimmed.StartsWith("//", StringComparison.Ordinal))
                continue;
            if (trimmed.Length == 0)
            {
                if (mission is not null)
                    mission.RawSource += line + "\n";
                newPhase = true;
                continue;
            }
            if (line[0] is not ('\t' or ' '))
            {
                mission = new Mission(trimmed) { RawSource = line + "\n" };
                (newPhase, indent) = (true, null);
                if (missions.Exists(other => other.Name == mission.Name))
                    Report($"a mission named \"{mission.Name}\" comes earlier in the text");
                missions.Add(mission);
                continue;
            }
            if (mission is null)
            {
                Report(PhaseBeforeMission);
                continue;
            }
            var lead = line[..(line.Length - line.TrimStart().Length)];
            if ((indent ??= lead) != lead)
            {
                Report("it is indented unlike the mission's first objective");
                continue;
            }
            if (newPhase)
                mission.AddPhase();
            mission.RawSource += line + "\n";
            newPhase = false;
            if (CompileObjective(mission, trimmed, out var objective, out var problem))
                mission.CurrentPhase!.Objectives.Add(objective);
            else
                Report(problem);
        }
        return [.. missions.FindAll(each => !broken.Contains(each))];
    }

    /// <summary>Compiles one objective line for a mission; false, with what is wrong, for a line that cannot be read.</summary>
    public static bool CompileObjective(
        Mission mission,
        string line,
        out MissionObjective? objective,
        out string problem
    )
    {
        (objective, problem) = (null, "");
        var data = new ObjectiveData();
        try
        {
            new ObjectiveCompiler(line).TryCompile(data);
        }
        catch (MissionScriptException exception)
        {
            problem = exception.Message;
            return false;
        }
        if (!Kinds.Contains(data.Type.ToLowerInvariant()))
        {
            problem = $"\"{data.Type}\" is no kind of objective; write one of {string.Join(", ", Kinds)}";
            return false;
        }
        objective = MissionObjective.Factory(mission, data);
        return true;
    }
}
