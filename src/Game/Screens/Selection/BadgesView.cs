using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI;
using Game.Screens.Kit;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>The four medals of a step scenario's bonuses, for its results: each waits faded until it is won.</summary>
internal static class BadgesView
{
    public const string NoHelp = "badge.no_help";
    public const string PerfectDialog = "badge.perfect_dialog";
    public const string AllCorrect = "badge.all_correct";
    public const string Quick = "badge.quick";

    private const float WaitingAlpha = 0.25f;

    public static SceneObject Build(out IReadOnlyList<ScenarioBadge> badges)
    {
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
        var medal = Ui.Emblem(icon, UiColors.Honey, Sizes.BadgeMedal).Named("Medal");
        medal.Require<Graphic>().Color = UiColors.Honey.WithAlpha(WaitingAlpha);
        var badge = new ScenarioBadge { completedBadge = medal.Transform };
        piece = Ui.Column(
                badge,
                Ui.Row(medal).Align(Anchor.MiddleCenter),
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
