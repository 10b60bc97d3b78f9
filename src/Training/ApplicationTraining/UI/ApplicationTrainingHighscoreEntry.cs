/*
 * Turns one ranked result into the values that a list row binds to. SetData is the way in: it
 * assigns the properties, and their setters pass the new value and the property's name to the
 * observable behind them. Rank decides between medal and number, and the user id decides the
 * background. The pictures and the plain background are stored fields that SetData only reads, so
 * they must be set before it runs.
 */
using Core;
using Core.Gui.Theme;
using Core.PropertyBindingSystem;
using Engine.Imaging;

namespace ApplicationTraining.UI;

/// <summary>The view model of one row of a module's high-score list: a medal for the best three, the trainee's own row marked.</summary>
public sealed class ApplicationTrainingHighscoreEntry : ObservableBehaviour
{
    /// <summary>
    /// Ranks below this show a medal, so 3 still gets bronze and 4 is the first to show its number.
    /// </summary>
    private const int FirstWithoutMedal = 4;
    private const float OwnRowAlpha = 0.1f;

    [Stored]
    public Color normalBackgroundColor = Color.Clear;

    [Stored]
    public Sprite? goldMedal;

    [Stored]
    public Sprite? silverMedal;

    [Stored]
    public Sprite? bronzeMedal;

    private readonly StringObservable position = new();
    private readonly SpriteObservable sprite = new();
    private readonly BoolObservable showSprite = new();
    private readonly StringObservable playerName = new();
    private readonly StringObservable department = new();
    private readonly StringObservable score = new();
    private readonly ColorObservable backgroundColor = new();
    private readonly BoolObservable isUnsent = new();

    /// <summary>The rank with a point, from the fourth on.</summary>
    [ObservableProperty]
    public string? Position
    {
        get => position;
        set => position.Set(this, value, nameof(Position));
    }

    /// <summary>The medal of the best three.</summary>
    [ObservableProperty]
    public Sprite? Sprite
    {
        get => sprite;
        set => sprite.Set(this, value, nameof(Sprite));
    }

    [ObservableProperty]
    public bool ShowSprite
    {
        get => showSprite;
        set => showSprite.Set(this, value, nameof(ShowSprite));
    }

    [ObservableProperty]
    public string? PlayerName
    {
        get => playerName;
        set => playerName.Set(this, value, nameof(PlayerName));
    }

    [ObservableProperty]
    public string? Department
    {
        get => department;
        set => department.Set(this, value, nameof(Department));
    }

    [ObservableProperty]
    public string? Score
    {
        get => score;
        set => score.Set(this, value, nameof(Score));
    }

    [ObservableProperty]
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor.Set(this, value, nameof(BackgroundColor));
    }

    /// <summary>The row's score holds a result that the server does not have yet.</summary>
    [ObservableProperty]
    public bool IsUnsent
    {
        get => isUnsent;
        set => isUnsent.Set(this, value, nameof(IsUnsent));
    }

    /// <summary>The row shown.</summary>
    public HighscoreData? Data { get; private set; }

    /// <summary>
    /// Fills the row and may be called again with another result. Each rank branch sets only its
    /// own value, so ShowSprite tells whether Sprite or Position belongs to the current result; the
    /// other keeps what it held.
    /// </summary>
    public void SetData(HighscoreData row)
    {
        Data = row;
        (PlayerName, Department) = ScenarioSelection.HighscoreRows.AsShown(row.UserId, row.Name, row.Store);
        IsUnsent = row.IsUnsent;
        if (row.Rank < FirstWithoutMedal)
        {
            ShowSprite = true;
            // The last arm is reached only by a rank below 1 and leaves the sprite as it was.
            Sprite = row.Rank switch
            {
                1 => goldMedal,
                2 => silverMedal,
                3 => bronzeMedal,
                _ => Sprite,
            };
        }
        else
        {
            Position = $"{row.Rank}.";
            ShowSprite = false;
        }
        Score = row.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The own row is told by user id, so a namesake stays unmarked. Other rows get the plain
        // colour back, which clears the tint of an earlier result.
        BackgroundColor =
            row.UserId == User.Id ? AccentColor().WithAlpha(OwnRowAlpha) : normalBackgroundColor;
    }

    /// <summary>
    /// White stands in when there is no theme or the theme has no accent element, so the own row is
    /// tinted either way.
    /// </summary>
    private static Color AccentColor() =>
        Theme.Exists && Theme.Instance.GetElement(ThemeElementType.AccentColor) is { } accent
            ? accent.Color
            : Color.White;
}
