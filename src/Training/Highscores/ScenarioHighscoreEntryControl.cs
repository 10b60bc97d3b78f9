/*
 * Copies one high-score row into observable properties that a list entry can bind to. SetData is
 * the way in: it keeps the row and passes its values through the setters, each of which hands its
 * field the property's own name.
 */
using Core.PropertyBindingSystem;

namespace ScenarioSelection;

/// <summary>The view model of one row of a high-score list.</summary>
public sealed class ScenarioHighscoreEntryControl : ObservableBehaviour
{
    private readonly IntObservable placement = new();
    private readonly StringObservable playerName = new();
    private readonly IntObservable score = new();
    private readonly StringObservable department = new();
    private readonly BoolObservable isUnsent = new();

    [ObservableProperty]
    public int Placement
    {
        get => placement;
        set => placement.Set(this, value, nameof(Placement));
    }

    [ObservableProperty]
    public string? PlayerName
    {
        get => playerName;
        set => playerName.Set(this, value, nameof(PlayerName));
    }

    [ObservableProperty]
    public int Score
    {
        get => score;
        set => score.Set(this, value, nameof(Score));
    }

    [ObservableProperty]
    public string? Department
    {
        get => department;
        set => department.Set(this, value, nameof(Department));
    }

    [ObservableProperty]
    public bool IsUnsent
    {
        get => isUnsent;
        set => isUnsent.Set(this, value, nameof(IsUnsent));
    }

    /// <summary>
    /// The very object given to SetData, not a copy, and null until the first call; UserId and
    /// Level can be read only through it.
    /// </summary>
    public HighscoreData? Data { get; private set; }

    /// <summary>
    /// Values are copied once, so a Rank changed afterwards stays out of Placement until the next
    /// call; set it first.
    /// </summary>
    public void SetData(HighscoreData hsd)
    {
        Data = hsd;
        PlayerName = hsd.Name;
        Department = hsd.Store;
        Placement = hsd.Rank;
        Score = hsd.Score;
        IsUnsent = hsd.IsUnsent;
    }
}
