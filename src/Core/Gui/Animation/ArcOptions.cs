namespace Core.Gui.Animation;

/// <summary>The shape of an arced move: the point that pulls it off the straight line.</summary>
public readonly record struct ArcOptions(Vector3 ControlPoint);
