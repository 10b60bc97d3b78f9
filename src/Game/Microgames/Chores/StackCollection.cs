namespace _Zembl.Scripts.Microgames.Stacking;

/// <summary>The shelf stacks that run empty: its children, or else whatever carries its tag.</summary>
public sealed class StackCollection : MicrogameCollection
{
    [Stored]
    public string stackTag = "";

    public override void Initialize()
    {
        if (Microgames.Count == 0)
            FindStacks();
        base.Initialize();
    }

    private void FindStacks() =>
        Microgames.AddRange(Stage.FindAllWithTag(stackTag).ConvertAll(stack => stack.GetOrAdd<StackItem>()));
}
