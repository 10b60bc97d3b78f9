/*
 * Keeps the on/off state of named interaction groups in one stored list. Reads and writes by name
 * share a linear lookup that ignores case and returns the first match, so a second entry of the
 * same name is never reached.
 */
namespace Core.Interaction;

/// <summary>The interaction groups and their states. An object of a group that is not listed never reacts.</summary>
public sealed class InteractionGroupsSettings : SettingsAsset
{
    public const string c_defaultGroupName = "Default";

    [Stored]
    public List<InteractionGroupSetting> interactionGroups = [];

    public List<InteractionGroupSetting> Groups => interactionGroups;

    public bool HasGroup(string groupName) => Find(groupName) is not null;

    /// <summary>
    /// An unlisted name logs a warning and counts as disabled.
    /// </summary>
    public bool IsEnabled(string groupName) => FindOrWarn(groupName)?.Enabled ?? false;

    /// <summary>
    /// Writes just the flag and notifies no group member. For an unlisted name it changes nothing
    /// and logs a warning.
    /// </summary>
    public void SetEnabled(string groupName, bool state) => FindOrWarn(groupName)?.Enabled = state;

    private InteractionGroupSetting? Find(string groupName)
    {
        foreach (var group in interactionGroups)
        {
            // Case is ignored, so "default" finds "Default".
            if (group.GroupName.Equals(groupName, StringComparison.OrdinalIgnoreCase))
                return group;
        }
        return null;
    }

    private InteractionGroupSetting? FindOrWarn(string groupName)
    {
        // HasGroup skips this step, so asking whether a group exists logs nothing.
        var group = Find(groupName);
        if (group is null)
            PlatformLog.Warning($"Interaction-group '{groupName}' doesn't exist");
        return group;
    }

    /// <summary>One group and whether its members react.</summary>
    public sealed class InteractionGroupSetting(string groupName, bool state)
    {
        [Stored]
        public string groupName = groupName;

        [Stored]
        public bool enabled = state;

        public InteractionGroupSetting()
            : this(c_defaultGroupName, state: true) { }

        public string GroupName => groupName;

        public bool Enabled
        {
            get => enabled;
            set => enabled = value;
        }
    }
}
