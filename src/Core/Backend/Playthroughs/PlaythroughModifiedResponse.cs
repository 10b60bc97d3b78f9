namespace Core.Backend.Api;

/// <summary>The answer to a change of a playthrough; its content is ignored.</summary>
public sealed class PlaythroughModifiedResponse;
