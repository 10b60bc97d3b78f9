namespace Core.Minigames;

/// <summary>What a streak row shows of its <see cref="StreakCount"/>: its icons, its effects and its total.</summary>
public interface IStreakIcons
{
    int IconCount { get; }

    /// <summary>Every step counted since the last reset, the steps past a full row included.</summary>
    int TotalCount { get; set; }

    /// <summary>Lights the icon at this index; <paramref name="completes"/> tells that the celebration follows.</summary>
    void Light(int index, bool completes);

    /// <summary>Plays the bonus of a full row. The count holds every step until the row releases it.</summary>
    void Celebrate();

    /// <summary>Plays the failure at this icon. The count holds every step until the row releases it.</summary>
    void Break(int index);

    /// <summary>Puts every icon out at once.</summary>
    void ResetIcons();
}
