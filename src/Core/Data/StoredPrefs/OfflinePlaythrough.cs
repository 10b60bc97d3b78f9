/*
 * Holds a single result in the preferences, guarded by a flag that says whether one is waiting.
 * Saving writes the score and raises the flag, replacing a score not yet collected. Collecting
 * reads the fields into one record and then lowers the flag, so the next call returns null.
 */
using System.Globalization;
using Engine.Storage;

namespace Core.Utilities;

/// <summary>Keeps one playthrough's result in the preferences until it is collected.</summary>
public static class OfflinePlaythrough
{
    private const string HighScoreKey = "OfflineHighScore";
    private const string WaitingKey = "HasOfflinePlaythrough";

    public static void SavePlaythrough(int highScore)
    {
        Preferences.Set(HighScoreKey, highScore);
        Preferences.Set(WaitingKey, 1);
        Preferences.Save();
    }

    public static bool HasOfflinePlaythrough() => Preferences.GetInt(WaitingKey) > 0;

    /// <summary>Takes the waiting record, if any. One whose moods cannot be read throws, and keeps waiting.</summary>
    public static OfflineData? GetOfflineData()
    {
        if (!HasOfflinePlaythrough())
            return null;

        var data = new OfflineData(
            ReadMoods(),
            Preferences.GetInt(HighScoreKey),
            Fields("OfflineAchievements"),
            Fields("OfflineScores")
        );
        Preferences.Set(WaitingKey, 0);
        return data;
    }

    private static int[] ReadMoods()
    {
        var fields = Fields("OfflineMoods");
        // Two moods are spread over three slots with 0 in the middle: "4;2" becomes [4, 0, 2],
        // while "4;2;5" otherwise becomes [4, 2, 5].
        return Settings.Get<ProjectSettings>().twoMoodCompanies.Contains(App.Info.ClientCompanyName)
            ? [Mood(0), 0, Mood(1)]
            : [Mood(0), Mood(1), Mood(2)];

        int Mood(int index) => int.Parse(fields[index], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// An empty text gives a list holding one empty string, not an empty list.
    /// </summary>
    private static List<string> Fields(string key) => [.. Preferences.GetText(key).Split(';')];
}
