/*
 * Answers two fixed paths through ForAnyone with constant texts, an empty one for HEAD, and reads
 * nothing from the request.
 */
using PracticeServer.Http;

namespace PracticeServer.Routes;

/// <summary>What the game's connectivity monitor asks for.</summary>
internal static class ProbeRoutes
{
    public const string SitePath = "/probe";
    public const string TestFilePath = "/connecttest.txt";

    public static void Map(Router router)
    {
        router.ForAnyone("HEAD", SitePath, _ => Reply.Text(""));
        router.ForAnyone("GET", TestFilePath, _ => Reply.Text("Microsoft Connect Test"));
    }
}
