namespace Core.Extension.Physics;

/// <summary>The owner of a volume made of <see cref="CompoundTriggerPart"/>s.</summary>
public interface ICompoundTrigger : ITriggerEventHandler;
