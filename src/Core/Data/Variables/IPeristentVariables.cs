using Engine.Promises;

namespace Core.Data;

/// <summary>The stores of one owner: a global one, and one for each schedule.</summary>
public interface IPeristentVariables
{
    IPersistentData Global { get; }

    /// <summary>The store of the current schedule.</summary>
    IPersistentData Schedule { get; }
    IPersistentData? BySchedule(int scheduleId);
    Promise RefreshAll();
}
