namespace PracticeServer.Sample;

/// <summary>What part of a run can earn at best: its points, and the right answers that count towards a combo.</summary>
internal readonly record struct Earned(long Points, int Answers)
{
    public static Earned operator +(Earned left, Earned right) =>
        new(left.Points + right.Points, left.Answers + right.Answers);

    /// <summary>
    /// At least what either way earns: the more points, and the more answers, which may be another way's, as each
    /// way's answers can earn combos.
    /// </summary>
    public static Earned Most(Earned one, Earned other) =>
        new(long.Max(one.Points, other.Points), int.Max(one.Answers, other.Answers));

    public static Earned Sum(IEnumerable<Earned> parts) =>
        parts.Aggregate(default(Earned), (sum, part) => sum + part);
}
