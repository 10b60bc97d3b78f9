using Core.DialogModule;
using Core.Events;
using Core.PropertyBindingSystem;
using Core.Scoring;

namespace Core.DialogTester;

/// <summary>
/// One whole number that a dialog's requirements compare, under its name: while the row is on, the requirements read
/// its value, and score events of the category of that name add to it.
/// </summary>
public sealed class RequirementPropertyBehavior : ObservableBehaviour
{
    private readonly StringObservable propertyName = new("");
    private readonly IntObservable propertyIntValue = new();
    private RequirementProperty? requirementProperty;
    private bool isInitialized;
    private bool isSubscribed;

    [ObservableProperty]
    public string PropertyName
    {
        get => propertyName.Value ?? "";
        set => propertyName.Set(this, value, nameof(PropertyName));
    }

    [ObservableProperty]
    public int PropertyIntValue
    {
        get => propertyIntValue;
        set => propertyIntValue.Set(this, value, nameof(PropertyIntValue));
    }

    public bool IsInitialized => isInitialized;

    /// <summary>Names the row and registers the comparisons of that name in place of those it had.</summary>
    public void Init(string propName, int value)
    {
        PropertyName = propName;
        PropertyIntValue = value;
        Register();
        isInitialized = true;
    }

    /// <summary>For a slider: the value cut towards zero.</summary>
    public void SetAsFloat(float value) => PropertyIntValue = (int)value;

    protected override void WhenEnabled()
    {
        if (!isInitialized)
        {
            // A row placed by hand in a scene has its name already, and no dialog's scores to follow.
            Register();
            return;
        }
        EventBus.Subscribe<ScoreEventMessage>(AddScore);
        isSubscribed = true;
    }

    protected override void WhenDisabled()
    {
        isInitialized = false;
        requirementProperty?.Detach();
        requirementProperty = null;
        if (isSubscribed)
            EventBus.Unsubscribe<ScoreEventMessage>(AddScore);
        isSubscribed = false;
    }

    private void Register()
    {
        requirementProperty?.Detach();
        requirementProperty = new RequirementProperty(PropertyName, () => PropertyIntValue);
        requirementProperty.AttachTo(Requirement.Functions.Default);
    }

    private void AddScore(ScoreEventMessage score)
    {
        // Requirements are compiled in lower case, so a row's name never has the capitals of a category such as
        // "Dialog"; matched with letter case, no score would ever reach a row.
        if (string.Equals(score.Definition.Category, PropertyName, StringComparison.OrdinalIgnoreCase))
            PropertyIntValue += score.Score;
    }
}
