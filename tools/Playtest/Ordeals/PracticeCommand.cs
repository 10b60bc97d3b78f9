using System.IO;
using System.Text.Json;
using System.Threading;
using Core;
using Core.Backend;
using PracticeServer;

namespace Playtest.Ordeals;

/// <summary>
/// The practice server in a process of its own, for trying an outage by hand: the game finds it through the
/// deployment file in the folder, and killing this process and starting it again takes the backend away and back.
/// </summary>
internal static class PracticeCommand
{
    public const string Name = "practice";
    public const string Usage = "practice FOLDER PORT";

    public static int Run(string folder, int port)
    {
        Directory.CreateDirectory(folder);
        var deploymentFile = Path.Combine(folder, Deployment.FileName);
        // A game that signed in before the restart still holds these.
        var (apiToken, analyticsKey) = KeysOf(deploymentFile);
        var options = new PracticeOptions(folder)
        {
            Port = port,
            OnError = failure => Console.Error.WriteLine(failure),
        };
        using var server = new PracticeHost(
            options with
            {
                ApiToken = apiToken ?? options.ApiToken,
                AnalyticsKey = analyticsKey ?? options.AnalyticsKey,
            }
        );
        server.Started.GetAwaiter().GetResult();
        File.WriteAllText(deploymentFile, server.DeploymentJson);
        Console.WriteLine($"{Deployment.EnvironmentVariable}={deploymentFile}");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static (string? ApiToken, string? AnalyticsKey) KeysOf(string deploymentFile)
    {
        if (!File.Exists(deploymentFile))
            return (null, null);
        using var json = JsonDocument.Parse(File.ReadAllText(deploymentFile));
        var root = json.RootElement;
        return (
            root.GetProperty("apiTokens").GetProperty(API.ApiTokens.Platform).GetString(),
            root.GetProperty("analyticsKey").GetString()
        );
    }
}
