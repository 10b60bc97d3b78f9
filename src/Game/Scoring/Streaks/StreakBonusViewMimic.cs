using Core.PropertyBindingSystem;
using Engine.Imaging;

namespace _Zembl.Scripts.UI;

/// <summary>Copies a streak row's icon and count onto the scoreboard.</summary>
public sealed class StreakBonusViewMimic : ObservableBehaviour
{
    [Stored]
    public string streakId = "";

    private readonly SpriteObservable icon = new();
    private readonly IntObservable count = new();

    [ObservableProperty]
    public Sprite? Icon
    {
        get => icon;
        set => icon.Set(this, value, nameof(Icon));
    }

    [ObservableProperty]
    public int Count
    {
        get => count;
        set => count.Set(this, value, nameof(Count));
    }

    public void UpdateData()
    {
        if (StreakBonus.GetView(streakId) is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }

        (Icon, Count) = (row.IconSprite, row.TotalCount);
        SceneObject.SetActive(row.SceneObject.IsActive);
    }
}
