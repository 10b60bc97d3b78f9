/*
 * Sets up the world that the mission tests share: audio clips, audio manager, player with agent,
 * then mission manager, followed by one step of the host before a test uses them. Tests normally
 * enter through Spawn and then step the host themselves. Disposing the fixture disposes the host
 * and the scene with it.
 */
using System.Linq;
using Core.Audio;
using Core.MissionSystem;
using Core.PlayerSystem;
using Engine.Audio;

namespace Core.Tests.MissionSystem;

/// <summary>A scene with a player who can run missions, and the two sounds that phases play.</summary>
internal sealed class MissionFixture : IDisposable
{
    public MissionFixture()
    {
        Host.Add(
            new AudioClipCatalog
            {
                audioAssetCollections =
                [
                    new AudioCollectionAsset
                    {
                        // The clips are silent, since a new float array holds only zeros; what
                        // matters is that both sound names can be found.
                        clipEntries =
                        [
                            .. new[] { MissionPhase.BeginSound, MissionPhase.ObjectiveAddedSound }.Select(
                                name => new AudioClipEntry
                                {
                                    audioClip = new(name, new Waveform(new float[800], 1, 8000)),
                                }
                            ),
                        ],
                    },
                ],
            }
        );
        Audio = Host.Add(new AudioManager());
        Player = Host.Add(new SceneObject("Player").With(new Player(), new MissionAgent())).Require<Player>();
        Agent = Player.Require<MissionAgent>();
        Manager = Host.Add(new MissionManager());
        Host.Step();
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the host exists when the first object
    /// is added.
    /// </summary>
    public TestHost Host { get; } = TestHost.WithFramework();

    public AudioManager Audio { get; }

    public Player Player { get; }

    public MissionAgent Agent { get; }

    public MissionManager Manager { get; }

    /// <summary>
    /// Only the last mission in the list is spawned, so a text with several missions starts just
    /// its final one.
    /// </summary>
    public Mission Spawn(string text)
    {
        Manager.Compile(text);
        return Manager.SpawnMission(Manager.Missions[^1].Name)!;
    }

    public void Dispose() => Host.Dispose();
}
