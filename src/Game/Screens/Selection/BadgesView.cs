/*
 * Makes a row of four badges and hands back their components, so that the caller can mark each as
 * won. Badge builds two pictures for one ScenarioBadge and binds both to its HasCompleted, so a
 * change of that property is what swaps them.
 */
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>The four medals of a step scenario's bonuses, for its results: each waits grey until it is won.</summary>
internal static class BadgesView
{
    public const string NoHelp = "badge.no_help";
    public const string PerfectDialog = "badge.perfect_dialog";
    public const string AllCorrect = "badge.all_correct";
    public const string Quick = "badge.quick";

    public static SceneObject Build(out IReadOnlyList<ScenarioBadge> badges)
    {
        // The list and the row on screen keep the same order, for example index 2 is AllCorrect
        // and also third from the left. A new badge has to be added both here and to the row
        // below, or it would be listed without being shown.
        ScenarioBadge[] made =
        [
            Badge(NoHelp, Icons.Bulb, out var noHelp),
            Badge(PerfectDialog, Icons.Speech, out var perfectDialog),
            Badge(AllCorrect, Icons.Check, out var allCorrect),
            Badge(Quick, Icons.Stopwatch, out var quick),
        ];
        badges = made;
        return Ui.Row(noHelp, perfectDialog, allCorrect, quick)
            .Named("Badges")
            .Gap(Space.Large)
            .Align(Anchor.MiddleCenter);
    }

    private static ScenarioBadge Badge(string token, Sprite icon, out SceneObject piece)
    {
        // Until it is won, a badge is a grey disc with its icon; the honey medal takes its place only when won.
        var waiting = Ui.Emblem(icon, UiColors.Line, Sizes.BadgeMedal)
            .Named("Not earned")
            .Dock(Anchor.MiddleCenter);
        var medal = Ui.Emblem(icon, UiColors.Honey, Sizes.BadgeMedal)
            .Named("Medal")
            .Dock(Anchor.MiddleCenter);
        var badge = new ScenarioBadge { completedBadge = medal.Transform };
        // The same flag drives both pictures, inverted for this one: with HasCompleted false the
        // grey disc is active and the medal is not, with true it is the other way round, so the
        // two never share the place.
        waiting.BindActive(badge, nameof(badge.HasCompleted), invert: true);
        medal.BindActive(badge, nameof(badge.HasCompleted));
        // Both pictures are docked to the middle of one node of fixed size, so the swap moves
        // nothing else in the column.
        piece = Ui.Column(
                badge,
                Ui.Row(Ui.Node("Medal place", waiting, medal).Size(Sizes.BadgeMedal))
                    .Align(Anchor.MiddleCenter),
                Ui.Label(TextStyle.Caption.OneLine, token)
                    .Align(Anchor.MiddleCenter)
                    .BindColor(badge, nameof(badge.HasCompleted), UiColors.Plum, UiColors.Muted)
            )
            .Named(token)
            .Gap(Space.Tiny)
            .Align(Anchor.TopCenter);
        return badge;
    }
}
