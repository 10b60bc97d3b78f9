namespace Training.Scenarios.Offline;

/// <summary>What became of the result of a run that was reported.</summary>
public enum ResultFate
{
    /// <summary>The backend has it.</summary>
    Taken,

    /// <summary>The backend did not answer as it should; the result is on the device, to be sent at the next sign-in.</summary>
    Kept,

    /// <summary>Neither the backend nor the device has it yet; the cache keeps trying to write it while the game runs.</summary>
    NotKept,

    /// <summary>The backend refused it for good, so it counts for nothing.</summary>
    Refused,
}
