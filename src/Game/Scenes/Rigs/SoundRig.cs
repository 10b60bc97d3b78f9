using Core.Audio;
using Game.Art.Audio;

namespace Game.Scenes.Rigs;

/// <summary>The sound player and its catalog. Every scene that makes a sound, if only a click, needs one.</summary>
internal static class SoundRig
{
    /// <summary>Enough for a score, its streak and a star to ring out together.</summary>
    private const int OneShots = 12;

    /// <param name="more">Further clips that the scene's parts ask for by name.</param>
    public static SceneObject Build(params AudioCollectionAsset[] more) =>
        new SceneObject("Sound").With(
            new AudioClipCatalog { audioAssetCollections = [Sounds.Collection(), .. more] },
            new AudioManager { numberOfSources = AudioManager.c_availableIndex + OneShots }
        );
}
