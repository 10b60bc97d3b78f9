using System.IO;
using System.Linq;
using PracticeServer;

namespace Game.Tests.Screens.Entry;

/// <summary>The real scenes before the shop, followed by an empty one.</summary>
internal static class EntryGame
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
        Assert.Contains(old, text);
        return text.Replace(old, replacement);
    }

    public static PracticeSetup Offering(string flows) =>
        new() { CompanyJson = Sample("company.json", "\"company_username_password\"", flows) };
}
