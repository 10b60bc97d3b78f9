/*
 * Listens for reflection events while enabled, keeps each text and marks the reflection read,
 * which lifts the hold on the waiting dialog step. With a prototype set, a pool made in
 * WhenCreated also supplies a row for each reflection; without one, only the texts and their count
 * are kept. ClearReflections empties the list, the count and the rows together, so that they keep
 * describing the same reflections.
 */
using Core.DialogModule;
using Core.Events;
using Core.PropertyBindingSystem;
using Core.Utilities.Pooling;

namespace Core.DialogTester;

/// <summary>
/// Collects a dialog's reflections in a list instead of holding the dialog on each: every one is marked read at once
/// and shown as a row, with the line that was current.
/// </summary>
public sealed class DeferredReflections : ObservableBehaviour
{
    [Stored]
    public DeferredReflectionViewModel? prototype;

    private readonly List<string> reflections = [];
    private readonly IntObservable reflectionsCount = new();
    private ObjectPool<DeferredReflectionViewModel>? deferredReflectionPool;
    private ButtonCommand? clearReflectionsCommand;

    public IReadOnlyList<string> Reflections => reflections;

    [ObservableProperty]
    public int ReflectionsCount
    {
        get => reflectionsCount;
        private set => reflectionsCount.Set(this, value, nameof(ReflectionsCount));
    }

    public ICommand ClearReflectionsCommand => clearReflectionsCommand ??= new(ClearReflections);

    public IEnumerable<DeferredReflectionViewModel> Rows => deferredReflectionPool?.ActiveInstances ?? [];

    public void ClearReflections()
    {
        reflections.Clear();
        ReflectionsCount = 0;
        deferredReflectionPool?.Reset(_ => { });
    }

    protected override void WhenCreated()
    {
        if (prototype is not null)
            deferredReflectionPool = new ObjectPool<DeferredReflectionViewModel>(prototype);
    }

    protected override void WhenEnabled() => EventBus.Subscribe<DialogReflectionEvent>(Collect);

    protected override void WhenDisabled() => EventBus.Unsubscribe<DialogReflectionEvent>(Collect);

    private void Collect(DialogReflectionEvent reflection)
    {
        var text = reflection.Text;
        reflections.Add(text);
        ReflectionsCount = reflections.Count;
        // Comes before the pool check, so that the dialog is released even when no row can be
        // shown.
        reflection.MarkRead();
        if (deferredReflectionPool is null)
            return;

        // Rows come from a pool, so both texts are overwritten before the row is activated.
        var row = deferredReflectionPool.GetInstance().Reference;
        row.ReflectionText = text;
        // The name is read from the parser's current node, not from the reflection, and is empty
        // when there is no such node.
        row.NodeName = DialogManager.Instance.Parser.GetCurrentDialogNode()?.GetName() ?? "";
        row.Transform.SetParent(deferredReflectionPool.OriginalParent);
        row.Transform.LocalScale = Vector3.One;
        row.SceneObject.SetActive(true);
    }
}
