namespace Core.InputSystems;

/// <summary>A way for the trainee to steer the player.</summary>
public abstract class PlayerController : Component;
