/*
 * Keeps a static list of interactables and one global switch, and tells members when their group
 * may have changed. Members join through Register and leave through Unregister. A changed switch
 * or group setting reaches them as HandleGroupEnabledChanged, upon which PointerInteractable asks
 * IsGroupEnabled for the new state. That is true only while both the global switch and the group's
 * own setting are on.
 */
using System.Linq;

namespace Core.Interaction;

public sealed partial class PointerInteractable
{
    /// <summary>Switches whole families of interactables, or all of them, on and off.</summary>
    public static class Groups
    {
        private static readonly List<IInteractionGroupMember> s_groupMembers = [];
        private static bool s_globalEnabledState = true;

        /// <summary>
        /// Statics would otherwise carry old members and the switch over a reset of the process
        /// state.
        /// </summary>
        static Groups() =>
            ProcessState.OnReset(() =>
            {
                s_groupMembers.Clear();
                s_globalEnabledState = true;
            });

        public static InteractionGroupsSettings GroupsSettings => Settings.Get<InteractionGroupsSettings>();

        public static bool GlobalEnabledState
        {
            get => s_globalEnabledState;
            set
            {
                if (value == s_globalEnabledState)
                    return;
                s_globalEnabledState = value;
                if (App.DebugLevel.Allow(DebugLevel.Info))
                    PlatformLog.Message($"{nameof(Groups)}.{nameof(GlobalEnabledState)} = {value}");
                ForceUpdateGroups();
            }
        }

        public static void Register(IInteractionGroupMember member)
        {
            s_groupMembers.Add(member);
            // A new member hears of its group at once, as it may join while the group is off.
            if (GroupsSettings.HasGroup(member.GroupName))
                member.HandleGroupEnabledChanged();
        }

        public static void Unregister(IInteractionGroupMember member) => s_groupMembers.Remove(member);

        public static bool IsGroupEnabled(string groupName) =>
            s_globalEnabledState && GroupsSettings.IsEnabled(groupName);

        public static void SetEnabled(string groupName, bool state)
        {
            GroupsSettings.SetEnabled(groupName, state);
            // FindAll returns a new list, so a member may register or unregister while it is being
            // told. Names match without regard to case.
            Notify(
                s_groupMembers.FindAll(member =>
                    member.GroupName.Equals(groupName, StringComparison.OrdinalIgnoreCase)
                )
            );
        }

        public static void ForceUpdateGroups()
        {
            // ToLookup also copies the members before the first is told. Its keys are
            // case-sensitive, so "Door" and "door" are checked and told as two groups.
            foreach (var group in s_groupMembers.ToLookup(member => member.GroupName))
            {
                if (!GroupsSettings.HasGroup(group.Key))
                {
                    PlatformLog.Warning($"Unknown interaction group: {group.Key}");
                    continue;
                }
                if (App.DebugLevel.Allow(DebugLevel.Warning))
                    PlatformLog.Message($"Updating Group: {group.Key}");
                Notify(group);
            }
        }

        private static void Notify(IEnumerable<IInteractionGroupMember> members)
        {
            foreach (var member in members)
                member.HandleGroupEnabledChanged();
        }
    }
}
