/*
 * Tests characters and what hangs on them: the tracker that finds them by archetype, moods moved
 * by dialog tags, minimap icons, the choice of body meshes and the navigation nodes they walk
 * between. Each test builds a small scene in a host with the framework running. AddCharacter
 * supplies a guest whose head carries one mindset named mood. Where a component does its work on
 * start or update, host.Step runs before the result is read.
 */
using System.Linq;
using Core.AI;
using Core.Characters;
using Core.Gui;
using Engine.Imaging;
using Engine.Physics;

namespace Core.Tests.Characters;

public sealed class CharacterTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTrackerFollowsActivityArchetypeAndDestruction()
    {
        var (first, second) = (AddCharacter(), AddCharacter());
        Assert.Same(first, Character.Tracker.Get("Guest"));
        Assert.Null(Character.Tracker.Get("Guest", _ => false));

        // With the first guest now a cook, a search for Guest finds the second. Deactivating that
        // one removes the Guest key itself, not just its entry.
        Character.Util.SetArchetype(first, "Cook");
        Assert.Same(second, Character.Tracker.Get("Guest"));
        second.SceneObject.SetActive(false);
        Assert.Equal(["Cook"], Character.Tracker.Archetypes.Keys);
        first.SceneObject.DestroyNow();
        Assert.Empty(Character.Tracker.All);
    }

    /// <summary>
    /// A single step from 34 lands on 67 and from 67 back on 66, while mood_down2 takes 67 and 40
    /// alike to 33. At 80 there is nothing higher to reach, and a tag with a capital letter is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(34, "mood_up", 67)]
    [InlineData(34, "mood_up2", 67)]
    [InlineData(10, "mood_up2", 68)]
    [InlineData(67, "mood_down", 66)]
    [InlineData(67, "mood_down2", 33)]
    [InlineData(40, "mood_down2", 33)]
    [InlineData(80, "mood_up", 80)]
    [InlineData(34, "Mood_up", 34)]
    public void ATagMovesAMoodJustAcrossItsThreshold(float from, string tag, float to)
    {
        var mood = new DialogBasedMindset("mood");
        // A new mindset reports a change once. Reading it here clears that, so the later check
        // sees only what the tag did.
        Assert.True(mood.DidChange());
        // A mood starts at 34, so this shift sets it to the row's starting value.
        mood.ModifyValue(from - 34);

        mood.ProcessDialogTag(tag);
        Assert.Equal((to, from != to), (mood.GetValue(), mood.DidChange()));
    }

    [Fact]
    public void OnTheMinimapABadMoodOutranksHavingTalked()
    {
        var map = new MiniMap
        {
            minimapGreenShopper = new Texture2D(1, 1),
            minimapRedDark = new Texture2D(1, 1),
        };
        var guest = AddCharacter();
        host.Step();

        guest.Tags.Add(NpcTags.LookedAt);
        guest.Tags.Add(NpcTags.HadTalk);
        Assert.Same(map.minimapGreenShopper, map.GetIconForCharacter(guest));
        guest.Tags.Add(NpcTags.Leaving);
        // HadTalk is still set, so the red icon shows that the lowered mood takes precedence over
        // it.
        guest.ProcessTag(NpcTags.MoodDown);
        Assert.Same(map.minimapRedDark, map.GetIconForCharacter(guest));
    }

    [Fact]
    public void AChosenPartDeniesItsGroupToLaterCategories()
    {
        var (hat, hair, hood) = (new SceneObject("Hat"), new SceneObject("Hair"), new SceneObject("Hood"));
        host.Add(
            new CharacterMeshSetup
            {
                UpperBodies = [new() { mesh = hood, denyGroup = 3 }],
                Hairs = [new() { mesh = hat, inGroup = 3 }, new() { mesh = hair }],
            }
        );
        host.Step();
        Assert.Equal((false, true, true), (hat.IsActive, hair.IsActive, hood.IsActive));
    }

    [Fact]
    public void NodesAreLinkedRoundWallsAndAFreeOneIsPreferred()
    {
        // The wall at x 3 reaches from z -1 to 1 and cuts the straight line between the first and
        // last tables. The lines by way of the middle table at z 4 pass clear of it.
        NavigationNode[] tables = [Table(0, 0), Table(3, 4), Table(6, 0)];
        host.Add(
            new SceneObject("Wall", new Transform { LocalPosition = new(3, 0, 0) }).With(
                new BoxCollider { size = new(0.2f, 3, 2) }
            )
        );
        var nodes = new NavigationNodes();
        host.Add(
            new SceneObject(NavigationNodes.ContainerName).With([
                nodes,
                .. tables.Select(table => table.SceneObject),
            ])
        );
        host.Step();
        Assert.Equal(tables, new NavigationPathFinder().Search(tables[0], tables[2]));
        Assert.DoesNotContain(tables[2], tables[0].Links);

        // Each table takes one visitor, so the outer two are now full and only the middle one is
        // free. Ten draws are made because the choice among nodes is random.
        tables[0].AddAgent(new AIAgent());
        tables[2].AddAgent(new AIAgent());
        Assert.All(
            Enumerable.Range(0, 10),
            _ => Assert.Same(tables[1], nodes.FindRandomNodeByAlias("table", new AIAgent()))
        );

        static NavigationNode Table(float x, float z) =>
            new SceneObject("Table", new Transform { LocalPosition = new(x, 0, z) }).Add(
                new NavigationNode { alias = "table", maxVisitors = 1 }
            );
    }

    private Character AddCharacter() =>
        host.Add(
                new SceneObject("Guest").With(
                    new Character { Archetype = "Guest" },
                    new SceneObject("Head").With(new Mindsets { mindsets = ["mood"] })
                )
            )
            .Require<Character>();
}
