namespace PracticeServer.Sample;

/// <summary>A practice company was asked for that the sample folder does not hold.</summary>
internal sealed class UnknownCompanyException(string name, IReadOnlyList<string> known)
    : ArgumentException(
        $"The practice company '{name}' does not exist; there are: {string.Join(", ", known)}"
    )
{
    public string Name => name;

    public IReadOnlyList<string> Known => known;
}
