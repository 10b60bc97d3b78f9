namespace Game.Scenes.Modules;

/// <summary>Keeps another object active for as long as a condition holds.</summary>
internal sealed class ShownWhile(SceneObject shown, Func<bool> holds) : Component
{
    protected override void EachLateFrame() => shown.IsActive = holds();
}
