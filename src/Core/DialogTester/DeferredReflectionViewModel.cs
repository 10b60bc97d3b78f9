using Core.PropertyBindingSystem;

namespace Core.DialogTester;

/// <summary>One collected reflection: the line of the dialog that was current, and what it made the player think.</summary>
public sealed class DeferredReflectionViewModel : ObservableBehaviour
{
    private readonly StringObservable nodeName = new("");
    private readonly StringObservable reflectionText = new("");

    [ObservableProperty]
    public string NodeName
    {
        get => nodeName.Value ?? "";
        set => nodeName.Set(this, value, nameof(NodeName));
    }

    [ObservableProperty]
    public string ReflectionText
    {
        get => reflectionText.Value ?? "";
        set => reflectionText.Set(this, value, nameof(ReflectionText));
    }
}
