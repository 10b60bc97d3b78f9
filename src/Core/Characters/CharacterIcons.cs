using Core.PlayerSystem;

namespace Core.Characters;

/// <summary>Holds a character's status icons, one child each, and keeps them turned to the player.</summary>
public sealed class CharacterIcons : Component
{
    public const string WANT_INTERACTION = "want_interaction";
    public const string DONT_TALK = "dont_talk";
    public const string TALK = "talk";
    public const string THUMB_UP = "thumb_up";
    public const string THUMB_DOWN = "thumb_down";

    /// <summary>A name that no child has is ignored.</summary>
    public void ShowIcon(string iconName, bool show)
    {
        if (!SceneObject.IsActiveInHierarchy)
            PlatformLog.Warning(
                Log.Method(this, nameof(ShowIcon)).Warning("Object not active, changes may not be visible"),
                this
            );
        Transform.Find(iconName)?.SceneObject.SetActive(show);
    }

    protected override void WhenCreated()
    {
        foreach (var icon in Transform.Children)
            icon.SceneObject.SetActive(false);
    }

    protected override void EachFrame()
    {
        if (Player.Exists)
            Transform.LookAt(Player.Instance.Transform.Position with { Y = Transform.Position.Y });
    }
}
