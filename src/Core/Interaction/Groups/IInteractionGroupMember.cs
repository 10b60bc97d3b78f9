namespace Core.Interaction;

/// <summary>Something that is switched on and off with its interaction group.</summary>
public interface IInteractionGroupMember
{
    string GroupName { get; }

    void HandleGroupEnabledChanged();
}
