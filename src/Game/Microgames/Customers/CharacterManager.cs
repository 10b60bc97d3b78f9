/*
 * Registers the characters below it on awake, puts them on its own layer and switches them off, so
 * that other code can fetch them by archetype through the static methods. Names are compared
 * without regard to case.
 */
using Core.Characters;
using Core.Utilities;

namespace _Zembl.Scripts.Characters;

/// <summary>The cast among its children, one for each archetype, hidden until a spawn calls them.</summary>
public sealed class CharacterManager : Lowlander<CharacterManager>
{
    private readonly List<Character> characters = [];

    public static Character? GetCharacter(string archetype) => Self.Find(archetype);

    /// <summary>
    /// False for an unknown archetype, and also when a parent of the character is inactive.
    /// </summary>
    public static bool IsActive(string archetype) =>
        GetCharacter(archetype) is { SceneObject.IsActiveInHierarchy: true };

    public void PopulateCharacters()
    {
        foreach (var character in GetAllInChildren<Character>(includeInactive: true))
        {
            // The first of a name wins, which also lets this method run again without listing
            // anyone twice.
            if (Find(character.archetypeName) is not null)
                continue;

            foreach (var part in character.GetAllInChildren<Transform>(includeInactive: true))
                part.SceneObject.Layer = SceneObject.Layer;
            characters.Add(character);
        }
    }

    protected override void OnAwake()
    {
        PopulateCharacters();
        characters.ForEach(character => character.SceneObject.IsActive = false);
    }

    private Character? Find(string archetype) =>
        characters.Find(character =>
            character.archetypeName.Equals(archetype, StringComparison.OrdinalIgnoreCase)
        );
}
