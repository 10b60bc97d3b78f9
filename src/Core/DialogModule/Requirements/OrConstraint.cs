namespace Core.DialogModule;

/// <summary>Met when either side is.</summary>
public class OrConstraint : Requirement;
