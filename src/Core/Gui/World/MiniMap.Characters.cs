/*
 * Keeps the icons of characters in a list of their own, apart from Icons, so the name check in
 * AddIcon and the tracking in EachFrame do not apply to them. GetIconForCharacter does not read
 * that list; it picks a texture from the character's mood and tags alone.
 */
using System.Linq;
using Core.Characters;
using Engine.Imaging;

namespace Core.Gui;

public partial class MiniMap
{
    private readonly List<MapIcon> characterIcons = [];

    public virtual void AddCharacter(Character character, Texture? icon) =>
        characterIcons.Add(new MapIcon { Character = character, Texture = icon });

    public virtual void RemoveCharacter(Character customer)
    {
        // Entries are matched by scene object, not by Character instance, and a character that was
        // not added is ignored.
        if (characterIcons.Find(icon => icon.Character?.SceneObject == customer.SceneObject) is { } found)
            characterIcons.Remove(found);
    }

    public List<Character> GetAttachedCustomers() =>
        [.. characterIcons.Select(icon => icon.Character).OfType<Character>()];

    /// <summary>Red for a bad mood, else green once talked to, else yellow once looked at; darker while leaving.</summary>
    public virtual Texture? GetIconForCharacter(Character customer)
    {
        var isLeaving = customer.Tags.Contains(NpcTags.Leaving);
        if (customer.Mindsets?.IsMindset(Mindset.MOOD, MindsetClassifier.Negative) == true)
            return isLeaving ? minimapRedDark : minimapRedShopper;
        if (customer.Tags.Contains(NpcTags.HadTalk))
            return isLeaving ? minimapGreenDark : minimapGreenShopper;
        if (customer.Tags.Contains(NpcTags.LookedAt))
            return isLeaving ? minimapYellowDark : minimapYellowShopper;
        // Grey has one shade, whether or not the character is leaving.
        return minimapGreyShopper;
    }
}
