using Core.Backend.Api;

namespace Rig;

/// <summary>A playthrough in the practice server's database. Its state is "started", "updated" or "stopped".</summary>
public sealed record StoredPlaythrough(
    int UserId,
    string Scenario,
    string State,
    IReadOnlyList<PlaythroughScore> Scores
);
