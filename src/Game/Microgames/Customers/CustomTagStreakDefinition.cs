namespace _Zembl.Scripts.Microgames;

/// <summary>Ties a custom tag of the dialogs to a streak row.</summary>
/// <param name="CustomTag">In lower case; it is looked for within the dialog's tag.</param>
/// <param name="AllowFail">Whether a dialog without the tag rewinds the streak.</param>
public readonly record struct CustomTagStreakDefinition(
    string CustomTag,
    string StreakId,
    bool AllowFail = false
);
