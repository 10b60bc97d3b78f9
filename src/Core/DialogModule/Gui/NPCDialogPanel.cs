using Core.Events;
using Core.Gui;
using Core.PropertyBindingSystem;
using Core.Utilities;

namespace Core.DialogModule.Gui;

/// <summary>The box with the line that is being said.</summary>
public class NPCDialogPanel : ObservablePanel, IInitializable
{
    private readonly StringObservable text = new();

    /// <summary>The archetype of the NPC with whom the dialog was started.</summary>
    public string Name { get; set; } = "";

    [ObservableProperty]
    public string? Text
    {
        get => text;
        set => text.Set(this, value, nameof(Text));
    }

    public void Initialize() => Hide(true);

    public void DialogTextEventHandler(DialogTextEvent message)
    {
        Text = message.Text;
        Show();
    }

    protected override void WhenCreated() => EventBus.Subscribe<DialogTextEvent>(DialogTextEventHandler);

    protected override void WhenDestroyed() => EventBus.Unsubscribe<DialogTextEvent>(DialogTextEventHandler);

    protected override void OnBecameHidden() => Text = "";
}
