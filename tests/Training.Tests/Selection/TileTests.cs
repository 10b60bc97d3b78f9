/*
 * Drives the tiles of the selection menu through a host that clicks, hovers and lets time pass,
 * and checks their lock, badge, play popup, stars and pictures. Each test builds its own
 * SelectionMenu and finds its tiles by name. Certify records a result, but the lock and the badge
 * follow when the menu shows its updates, through Reshow or Page.ShowUpdates. Tests that need them
 * therefore open, certify and show again before they read the tile.
 */
using Core.DialogModule;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using ScenarioSelection.UI;
using static Rig.DialogScript;
using static Rig.SelectionScript;
using static Training.Tests.Selection.SelectionMenu;

namespace Training.Tests.Selection;

public sealed class TileTests
{
    [Fact]
    public void ALockedTileOpensWithItsAnimationOnceItsPredecessorIsCertifiedAndTheMenuShowsAgain()
    {
        using var menu = new SelectionMenu();
        menu.Open("Quality");
        var locked = Tile("Steam the milk");
        Assert.Equal((true, 0f), (locked.IsLocked, locked.LockedAlpha));
        Assert.False(locked.playButton.Get<Button>()?.IsInteractable);
        // Its notice names what it waits for.
        menu.Host.Click(locked.lockGroup!.SceneObject);
        menu.Host.Run(1);
        Assert.True(menu.Host.Sees("Get certified in “Pull a shot” to open it."));

        Certify("Pull a shot", 100);
        menu.Host.Step();
        // It stays shown locked until the menu has shown again, as after a run.
        Assert.True(locked.IsLocked);
        Assert.Null(Tile("Pull a shot").CertificationBadge);

        // Time passes before the menu shows again, because an unlock that comes right after
        // loading skips the animation, as the test with ShowUpdates below proves.
        menu.Host.Run(5);
        menu.Reshow();
        Assert.NotNull(Tile("Pull a shot").CertificationBadge);
        Assert.True(locked.lockAnimator?.IsAlive());
        // The tile counts as locked while the animation plays, and must be open within three
        // seconds.
        menu.Host.RunUntil(() => !locked.IsLocked, seconds: 3);
        Assert.Equal(1f, locked.LockedAlpha, 0.001f);
        Assert.True(locked.playButton.Get<Button>()?.IsInteractable);

        // Showing the menu once more must not stack a second badge on the one already there.
        menu.Reshow();
        Assert.Single(Tile("Pull a shot").certifiedParent.Children);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void TheStampOfACertifiedTileGivesWayToThePlayChoiceAndComesBackWhenItCloses(int width, int height)
    {
        using var menu = new SelectionMenu();
        menu.Open("Quality");
        // The badge has to exist before the window is resized, so the result is recorded and the
        // menu shown again first.
        Certify("Pull a shot", 100);
        menu.Host.Run(5);
        menu.Reshow();
        var tile = Tile("Pull a shot");
        Display.Resize(width, height);
        menu.Host.Run(2);
        var stamp = tile.CertificationBadge!.SceneObject;
        Assert.Equal(1, CanvasGroup.AlphaAt(stamp), 0.001f);

        tile.ShowPlayPopup();
        menu.Host.Run(1);
        Assert.True(tile.IsPlayPopupOpen);
        Assert.Equal(0, CanvasGroup.AlphaAt(stamp), 0.001f);

        menu.Host.Press(Key.Escape);
        menu.Host.Run(1);
        Assert.False(tile.IsPlayPopupOpen);
        Assert.Equal(1, CanvasGroup.AlphaAt(stamp), 0.001f);
    }

    [Fact]
    public void AnUnlockRightAfterTheSceneHasLoadedSkipsTheAnimation()
    {
        using var menu = new SelectionMenu();
        menu.Open("Quality");
        var locked = Tile("Steam the milk");
        Certify("Pull a shot", 100);
        // The error is announced before ShowUpdates, which is the call that raises it.
        menu.Host.ExpectError("SHOULD UNLOCK WITHOUT ANIMATION");

        Page.ShowUpdates();
        // All three values are read without letting time pass, so the lock must be gone and the
        // tile at full alpha within the call itself.
        Assert.Equal((false, 0f, 1f), (locked.IsLocked, locked.lockGroup.Alpha, locked.LockedAlpha));
        Assert.False(IsPlaying(ScenarioControl.UnlockSound));
    }

    [Theory]
    [InlineData("Nut allergy", true)]
    [InlineData("Wrong drink", false)]
    [InlineData("Start the till", true)]
    public void ThePopupOffersHelpWhereHelpTeachesSomething(string name, bool offered)
    {
        // All three scenarios are set up with help and differ in their steps. The first adds a
        // minigame to a plain dialog, the second has the plain dialog alone, and the third has a
        // dialog whose line starts a process. The load below provides dialogs 1 and 2, so step 404
        // has no dialog from it.
        using var menu = new SelectionMenu(
            Catalogue(
                [
                    Scenario(101, "Nut allergy", Steps(Dialog(1), Minigame("m1")), WithHelp()),
                    Scenario(102, "Wrong drink", Steps(Dialog(1)), WithHelp()),
                    Scenario(103, "Start the till", Steps(Dialog(2), Dialog(404)), WithHelp()),
                ],
                Category(1, "Guests", [101, 102, 103])
            )
        );
        menu.Host.Await(
            Load(
                Dialog(1, "Plain", "Guest", Npc("Hello.")),
                Dialog(2, "With the till", "Guest", Npc("Ring it up.", Tags("START_PROCESS:till")))
            )
        );
        var tile = Tile(name);

        menu.Host.Click(tile.playButton);
        menu.Host.Run(0.6f);
        Assert.True(tile.IsPlayPopupOpen);
        Assert.Equal(offered, tile.playWithHelpButton.IsInteractable);
        // Dimmed as every disabled control of the game is.
        Assert.Equal(offered, tile.playWithHelpButton.Require<CanvasGroup>().Alpha == 1);

        // The popup waits for a pointer that comes back, and goes once it has stayed away.
        menu.Host.Hover(new Vector2(1, 1));
        // Still open after two seconds and closed 1.2 seconds later, so the popup's patience lies
        // between 2 and 3.2 seconds.
        menu.Host.Run(2);
        Assert.True(tile.IsPlayPopupOpen);
        menu.Host.Run(1.2f);
        Assert.False(tile.IsPlayPopupOpen);
    }

    [Fact]
    public void TheStarRowLightsTheStarsEarned()
    {
        using var menu = new SelectionMenu();
        menu.Open("Hygiene");
        var stars = Tile("Wipe the tables").starsPanel!;

        // A result of 50 lights three of the five stars and shows as 500 points. The panel was
        // fetched beforehand and is read without a Reshow, so it must recolour in place.
        Certify("Wipe the tables", 50);
        Assert.Equal(
            [stars.starColor, stars.starColor, stars.starColor, stars.normalColor, stars.normalColor],
            stars.stars.ConvertAll(star => star.Color)
        );
        Assert.Equal(500, Tile("Wipe the tables").Points);
    }

    [Fact]
    public void TurningTheTabsLeavesNoPictureBehind()
    {
        using var menu = new SelectionMenu();
        menu.Open("Guests");
        menu.Host.Click("Complaints");
        menu.Settle();
        // The baseline is taken on the tab where each turn of the loop ends, so that both counts
        // are of the same view.
        var textures = Engine.Imaging.Texture2D.LiveCount;

        for (var turn = 0; turn < 3; turn++)
        {
            menu.Host.Click("Allergies");
            menu.Settle();
            menu.Host.Click("Complaints");
            menu.Settle();
        }
        Assert.Equal(textures, Engine.Imaging.Texture2D.LiveCount);
        // An equal count would also come from a tab that shows no pictures, so one picture must
        // really be there.
        Assert.NotNull(Tile("Wrong drink").ScenarioImage);
    }
}
