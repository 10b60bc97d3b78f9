using _Zembl.Scripts.StoryboardFrames;

namespace Quorvel.Dunmarrow;

/// <summary>The morning rush, which its collections run by themselves.</summary>
public sealed class BusyCustomers : BehaviourModuleFrame;
