using System.IO;
using System.Linq;
using Game;
using PracticeServer;

namespace Rig;

/// <summary>The real scenes before the shop, followed by an empty one.</summary>
public static class EntryGame
{
    public static TestHost Start(PracticeSetup? practice = null, Action? configure = null) =>
        TestHost.Online(
            new GamePackage { Scenes = [.. DunmarrowGame.Package().Scenes.Take(3), new("Main", _ => { })] },
            configure,
            practice
        );

    /// <summary>One of the practice server's own files, with a piece of its text replaced.</summary>
    public static string Sample(string file, string old, string replacement)
    {
        var text = File.ReadAllText(Path.Combine(new PracticeOptions("").SampleFolder, file));
        if (!text.Contains(old))
            throw new RigException($"The sample {file} no longer holds: {old}");
        return text.Replace(old, replacement);
    }

    public static PracticeSetup Offering(string flows) =>
        new() { CompanyJson = Sample("company.json", "\"company_username_password\"", flows) };
}
