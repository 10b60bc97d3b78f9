using System.IO;
using Core;
using Core.Scoring;

namespace Rig;

/// <summary>The sample course's files, for tests that need content but no server.</summary>
public static class SampleCourse
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "course");

    public static string Read(string fileName) => File.ReadAllText(Path.Combine(Folder, fileName));

    public static void LoadTexts() => Texts.HandleTextsReady(Read("Texts.xml")).Done();

    public static void LoadScoring() => ScoringDefinition.Initialize(Read("ScoringDefinitions.json")).Done();
}
