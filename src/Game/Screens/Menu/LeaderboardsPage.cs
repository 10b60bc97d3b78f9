using System.Linq;
using _Zembl.Scripts.UI.Leaderboards;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using ScenarioSelection;
using LeaderboardScope = Core.Backend.Api.Model.LeaderboardScope;

namespace Game.Screens.Menu;

/// <summary>The best players of the company and of the player's own shop, each list with the player's row at its foot.</summary>
internal static class LeaderboardsPage
{
    /// <summary>Says what a board's totals add up.</summary>
    public const string SumToken = "leaderboard.sum";

    /// <summary>What a row says beside its mark when the server does not have its score yet.</summary>
    public const string UnsentToken = "leaderboard.unsent";

    private const int Rows = 8;
    private const int Medals = 3;

    // A row's name and department share the room left by the rank and the score in these parts.
    private const float NameShare = 5;
    private const float DepartmentShare = 3;

    // The department is the lesser line of a row in any row's ink.
    private const float DepartmentAlpha = 0.75f;

    public static SceneObject Build() =>
        Ui.Row(
                new LeaderboardManager
                {
                    leaderboards = [LeaderboardScope.Company, LeaderboardScope.Department],
                    maxScoresToDisplay = Rows,
                },
                Board()
            )
            .Gap(Space.Large);

    private static SceneObject Board()
    {
        var rows = Ui.Column(ListedEntry()).Gap(Space.Tiny);
        var mine = new ScenarioHighscoreEntryControl();
        var board = new Leaderboard { content = rows.Transform, localPlayerScore = mine };
        return Ui.Card(
                board,
                Ui.Row(
                        Ui.Icon(Icons.Trophy, UiColors.Terracotta),
                        Ui.Label(TextStyle.Heading).BindText(board, nameof(board.Title))
                    )
                    .Gap(Space.Small),
                // A total is a trainee's best of every scenario added up, which no single run shows.
                Ui.Label(TextStyle.Caption, SumToken),
                rows,
                Ui.Label(TextStyle.Body, "leaderboard.empty")
                    .BindActive(mine, nameof(mine.Placement), invert: true),
                Ui.Spacer(),
                OwnEntry(mine).BindActive(mine, nameof(mine.Placement))
            )
            .Gap(Space.Small)
            .Width(Sizes.Leaderboard)
            .GrowDown();
    }

    /// <summary>A row of a list, which marks the player's own; the step scenarios' highscores use it too.</summary>
    public static SceneObject ListedEntry()
    {
        var entry = new ScenarioHighscoreEntryControl();
        var outline = Ui.Outline(UiColors.Mulberry);
        var mark = outline.Add(new OwnRowMark { entry = entry });
        return Entry(
            entry,
            UiColors.Sand,
            tile => tile.With(outline).Bind<string>(entry, nameof(entry.PlayerName), mark.Refresh)
        );
    }

    /// <summary>The row of the player alone, on a darker ground.</summary>
    public static SceneObject OwnEntry(ScenarioHighscoreEntryControl entry) =>
        Entry(entry, UiColors.Mulberry, tile => tile);

    private static SceneObject Entry(
        ScenarioHighscoreEntryControl entry,
        Color ground,
        Func<SceneObject, SceneObject> dressTile
    )
    {
        var ink = UiColors.On(ground);
        var rank = Ui.Label(TextStyle.Caption.OneLine.In(UiColors.Plum)).Centered().Fill();
        rank.Bind<int>(entry, nameof(entry.Placement), rank.Add(new RankLabel()).Show);
        var medal = Ui.Layer(new Pill { Color = UiColors.Honey })
            .BindActiveWhen(entry, nameof(entry.Placement), [.. Enumerable.Range(1, Medals)]);
        var name = Ui.Label(TextStyle.Strong.In(ink)).Verbatim().Clipped().Grow(NameShare);
        var department = Ui.Label(TextStyle.Caption.In(ink.WithAlpha(DepartmentAlpha)))
            .Verbatim()
            .Clipped()
            .Grow(DepartmentShare);
        var words = new SeenByColleagues
        {
            entry = entry,
            name = name.Require<Text>(),
            department = department.Require<Text>(),
            departmentRoom = department.Require<LayoutElement>(),
        };
        var tile = Ui.Tile(
                ground,
                words,
                Ui.Node("Rank", new Pill { Color = UiColors.Cream }, medal, rank).Size(Sizes.LeaderboardRank),
                name.Bind<string>(entry, nameof(entry.PlayerName), words.Refresh),
                department.Bind<string>(entry, nameof(entry.Department), words.Refresh),
                Ui.Label(TextStyle.Strong.OneLine.In(ink))
                    .Align(Anchor.MiddleRight)
                    .Width(Sizes.LeaderboardScore)
                    .BindText(entry, nameof(entry.Score))
            )
            .Gap(Space.Small)
            .Padding(new Insets(Space.Small, 0, Space.Medium, 0))
            .Height(Sizes.LeaderboardRow);
        return Ui.Column(
                entry,
                dressTile(tile),
                // The server does not have this score yet: the result is kept on this device, or on its way. The mark
                // has a line of its own, so that the row keeps its name and shop as every other row does.
                Ui.Row(
                        Ui.Icon(Icons.Offline, UiColors.Terracotta),
                        Ui.Label(TextStyle.Caption.OneLine.In(UiColors.Plum), UnsentToken)
                    )
                    .Gap(Space.Tiny)
                    .Padding(new Insets(Space.Small, 0, 0, 0))
                    .Named("Unsent")
                    .BindActive(entry, nameof(entry.IsUnsent))
            )
            .Gap(Space.Tiny);
    }

    /// <summary>Shows its object's graphic on the player's own row only.</summary>
    private sealed class OwnRowMark : Component
    {
        [Stored]
        public required ScenarioHighscoreEntryControl entry;

        public void Refresh(string name) => Require<Graphic>().IsEnabled = entry.Data?.UserId == Core.User.Id;
    }

    /// <summary>
    /// Writes a row's name and shop, and the player's own as colleagues see it: a player who hides their name is
    /// "Anonymous colleague" to the others, and their row says so, with a word that it is theirs in place of the shop.
    /// </summary>
    private sealed class SeenByColleagues : Component
    {
        // A negative figure leaves the width to the content.
        private const float AsWideAsItsText = -1;

        [Stored]
        public required ScenarioHighscoreEntryControl entry;

        [Stored]
        public required Text name;

        [Stored]
        public required Text department;

        /// <summary>Keeps a column for the shops; a row with none, or with only the word for the player's own, gives the name that room.</summary>
        [Stored]
        public required LayoutElement departmentRoom;

        public void Refresh(string? _) => Refresh();

        protected override void WhenEnabled()
        {
            base.WhenEnabled();
            Core.User.RecordChanged += Refresh;
            Refresh();
        }

        protected override void WhenDisabled()
        {
            Core.User.RecordChanged -= Refresh;
            base.WhenDisabled();
        }

        private void Refresh()
        {
            bool own = entry.Data?.UserId == Core.User.Id;
            (name.Content, department.Content) = own
                ? HighscoreRows.AsShown(Core.User.Id, entry.PlayerName, entry.Department)
                : (entry.PlayerName ?? "", entry.Department ?? "");
            bool hidden = own && Core.User.Info is { IsAnonymous: true };
            if (!hidden && department.Content.Length > 0)
                (departmentRoom.PreferredWidth, departmentRoom.FlexibleWidth) = (0, DepartmentShare);
            else
                (departmentRoom.PreferredWidth, departmentRoom.FlexibleWidth) = (AsWideAsItsText, 0);
        }
    }

    /// <summary>Shows a dash for a player who has no rank yet.</summary>
    private sealed class RankLabel : Component
    {
        public void Show(int rank) =>
            Require<Text>().Content = rank == HighscoreRows.Unranked ? "–" : $"{rank}";
    }
}
