namespace Core.Utilities;

/// <summary>
/// A component that is set up when its scene has loaded, even if its object is inactive. Object pools use the same
/// call to reset an object.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
