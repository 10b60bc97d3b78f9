using Engine.Promises;

namespace Core.Minigames.Testing;

/// <summary>The shortest use of the minigame player: log a developer in and play one element by name.</summary>
public sealed class MinigamerExamples : Component
{
    [Stored]
    public string minigameName = "";

    public Promise<MinigameElementResult> PlayMinigame()
    {
        var play = Minigamer.Play(minigameName);
        play.Done(
            result =>
            {
                PlatformLog.Message("Minigame Complete!", this);
                result.Panel?.Hide();
            },
            failure => PlatformLog.Warning($"Cannot play {minigameName}: {failure.Message}", this)
        );
        return play;
    }

    /// <summary>The developer's token from the settings, or else that of the session the game already has.</summary>
    private static string? AccessToken =>
        Settings.Get<DeveloperSettings>().AccessToken is { Length: > 0 } token ? token : User.AccessToken;

    protected override void WhenCreated() =>
        User.Initialize(AccessToken)
            .Done(
                _ => PlatformLog.Message("Hello: " + User.Info?.FirstName, this),
                failure => PlatformLog.Warning($"No developer login: {failure.Message}", this)
            );
}
