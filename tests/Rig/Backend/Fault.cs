namespace Rig;

/// <summary>A way in which the practice server can be made to misbehave.</summary>
public enum Fault
{
    /// <summary>Answers 500 with an error body.</summary>
    ServerError,

    /// <summary>Answers 200 with a body that is neither JSON, XML nor media.</summary>
    Garbage,

    /// <summary>Announces the real answer, sends half of it and hangs up.</summary>
    HalfAFile,

    /// <summary>Holds the answer until it is mended. Frames run on meanwhile, so the request can time out.</summary>
    Slow,
}
