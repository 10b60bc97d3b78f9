namespace Core.Characters;

/// <summary>A mindset that nothing but tags changes.</summary>
public sealed class DialogBasedMindset(string name) : Mindset(name)
{
    public override void OnStart() { }

    public override void OnUpdate() { }

    public override void OnGui() { }

    public override void OnModifyValue(float delta) { }
}
