/*
 * Copies a playthrough's id, state and scores at construction into a private record, which becomes
 * the body. The id goes into the URL instead: the segment parameter reads it from the record,
 * where it is kept out of the JSON.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Core.Backend.Api;

/// <summary>Reports a playthrough's state and scores as they are when the request is made.</summary>
[ApiRequestPath("/playthroughs/{playthrough_id}", HttpMethod.Patch, TokenRequirement.AccessAndApi)]
public sealed class ModifyPlaythroughRequest
    : ApiRequestDefinition<ModifyPlaythroughRequest, PlaythroughModifiedResponse>
{
    [JsonProperty("playthrough")]
    private readonly PlaythroughModification playthroughModification;

    public ModifyPlaythroughRequest(PlaythroughData playthrough)
    {
        ArgumentNullException.ThrowIfNull(playthrough);
        if (playthrough.Id <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(playthrough),
                "Playthrough.Id must not be less than or equal to zero"
            );

        // ConvertAll makes a new list and each score gets its own SubValues dictionary, so a
        // failed stop that is sent again still carries the scores of its own moment. Null scores
        // stay null.
        playthroughModification = new(
            playthrough.Id.ToString(CultureInfo.InvariantCulture),
            playthrough.State,
            playthrough.Scores?.ConvertAll(score => score with { SubValues = new(score.SubValues) })
        );
    }

    [UrlSegmentParameter("playthrough_id")]
    public string PlaythroughId => playthroughModification.Id;

    internal override PlaythroughModifiedResponse EmptyAnswer => new();

    private sealed record PlaythroughModification(
        [property: JsonIgnore] string Id,
        [property: JsonProperty("state")] PlaythroughData.LifetimeState State,
        [property: JsonProperty("scores")] List<PlaythroughScore>? Scores
    );
}
