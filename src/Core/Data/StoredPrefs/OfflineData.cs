namespace Core.Utilities;

/// <summary>The result of the playthrough that <see cref="OfflinePlaythrough"/> kept.</summary>
public sealed record OfflineData(int[] Moods, int Score, List<string> Achievements, List<string> Scores);
