namespace Engine.Scenes;

/// <summary>A scene of the build: its name, and the code that adds its roots each time it is loaded.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);
