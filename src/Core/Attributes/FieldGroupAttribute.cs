/*
 * Describes how a field takes part in inspector groups, as a member or as a controller that may
 * hide other groups. The enumeration constructor chains to the main one, which checks the type and
 * fills the rest, and then sets ValueIsGroupId.
 */
using System.Globalization;
using System.Linq;

namespace Core.Attributes;

/// <summary>Puts a field into a group that is shown or hidden as one, or makes it the switch of such groups.</summary>
public sealed class FieldGroupAttribute : FieldMarkerAttribute
{
    public FieldGroupAttribute(
        int groupId,
        Type? associatedEnumType = null,
        bool isController = false,
        bool hideOtherGroupWhenActive = false,
        params object[] groupIdsOrEnumTypesToHideWhenActive
    )
    {
        // Null passes, since the pattern matches only an actual type.
        if (associatedEnumType is { IsEnum: false })
            throw new ArgumentOutOfRangeException($"Type {associatedEnumType.Name} is not an enum!");

        GroupId = groupId;
        AssociatedEnumType = associatedEnumType;
        IsController = isController;
        HidesOtherGroup = hideOtherGroupWhenActive;
        // The listed ids count only together with hideOtherGroupWhenActive.
        GroupHidingIds = hideOtherGroupWhenActive ? CollectIds(groupIdsOrEnumTypesToHideWhenActive) : [];
    }

    /// <summary>Marks a field whose enumeration value chooses the group to show.</summary>
    public FieldGroupAttribute(Type enumEnumType)
        : this(0, enumEnumType, isController: true) => ValueIsGroupId = true;

    public int GroupId { get; }

    public Type? AssociatedEnumType { get; }

    public bool IsController { get; }

    public bool HidesOtherGroup { get; }

    public int[] GroupHidingIds { get; }

    public bool ValueIsGroupId { get; }

    /// <summary>
    /// Integers come first, then each enumeration's values: 5 and a type with values 0 and 1 give
    /// [5, 0, 1]. Duplicates stay and other arguments are dropped.
    /// </summary>
    private static int[] CollectIds(object[] idsOrEnumTypes) =>
        [
            .. idsOrEnumTypes.OfType<int>(),
            .. idsOrEnumTypes
                .OfType<Type>()
                .Where(type => type.IsEnum)
                .SelectMany(type => Enum.GetValues(type).Cast<object>())
                .Select(value => Convert.ToInt32(value, CultureInfo.InvariantCulture)),
        ];
}
