namespace Engine;

/// <summary>What the frame loop needs to start a game.</summary>
public sealed record GamePackage
{
    /// <summary>In build order. The first is loaded at start-up; with none, an empty scene is.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    public IReadOnlyList<Action> BeforeFirstScene { get; init; } = [];

    /// <summary>Run after the first scene's creation hooks and before its start hooks.</summary>
    public IReadOnlyList<Action> AfterFirstScene { get; init; } = [];
}
