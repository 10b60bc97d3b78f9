using System.IO;

namespace Game.Screens.Entry.Behaviours;

/// <summary>The course's dial codes as the game was built with them, for when neither the course nor the backend answers.</summary>
internal static class BuiltInCountryCodes
{
    public static string Json { get; } = Read();

    private static string Read()
    {
        using var stream =
            typeof(BuiltInCountryCodes).Assembly.GetManifestResourceStream("Game.CountryCodes.json")
            ?? throw new InvalidOperationException("The game was built without its dial codes.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
