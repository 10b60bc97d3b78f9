namespace Quenlit;

public partial class Quenliter
{
    /// <summary>When a styling component may style: while the program runs, while the scene is edited, or both.</summary>
    public enum CssApplicationContext
    {
        PlayMode = 0,
        EditMode = 1,
        Both = 2,
    }
}
