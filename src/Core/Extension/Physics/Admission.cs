/*
 * Decides whether a component reacts to an object and can log the verdict. CompoundTrigger and the
 * two exposers build one from their current settings for each callback and raise events only if
 * Admits returns true.
 */
using System.Runtime.CompilerServices;
using Core.Utilities.Filtering;

namespace Core.Extension.Physics;

/// <summary>The rule by which trigger components admit an object. The player option overrides the filter.</summary>
internal readonly record struct Admission(
    Component Judge,
    bool OnlyPlayer,
    SceneObjectFilterBase? Filter,
    bool IsLogged
)
{
    private const string PlayerTag = "Player";

    /// <summary>
    /// The compiler fills eventName with the calling method's name, so the log shows which callback
    /// asked.
    /// </summary>
    public bool Admits(SceneObject other, [CallerMemberName] string eventName = "")
    {
        var isAdmitted = OnlyPlayer
            ? other.Tag == PlayerTag
            : Filter.IsNullOrDestroyed() || Filter.Allows(other);
        if (IsLogged)
        {
            var verdict =
                isAdmitted ? ""
                : OnlyPlayer ? " is not the player"
                : " is excluded by the filter";
            PlatformLog.Message(Log.Message(Judge, $"{eventName}: {other.Name}{verdict}"), Judge);
        }
        return isAdmitted;
    }
}
