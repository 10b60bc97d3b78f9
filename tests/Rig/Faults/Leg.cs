namespace Rig;

/// <summary>The stretches of a <see cref="Journey"/>, in order.</summary>
public enum Leg
{
    /// <summary>From the splash to the password form: the company, the version list, texts and settings.</summary>
    Launch,

    /// <summary>The token, the user and their variables.</summary>
    SignIn,

    /// <summary>From the finished login to the question about the download: the course's text files.</summary>
    Course,

    /// <summary>Pictures and voices.</summary>
    Media,

    /// <summary>From the main scene's first frame to the menu: progress and leaderboards.</summary>
    Opening,

    /// <summary>From the menu into a shift, which starts a playthrough.</summary>
    Briefing,

    /// <summary>The end of the shift, which reports it, and the way back to the menu.</summary>
    Scoreboard,
}
