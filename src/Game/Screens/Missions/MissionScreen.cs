using Engine.UI;
using Game.Missions;
using Game.Screens.Kit;

namespace Game.Screens.Missions;

/// <summary>The tasks of the running mission at the upper left, its news at the top, and the map of the shop below the tasks.</summary>
internal static class MissionScreen
{
    /// <summary>As many tasks as a step of a mission may list.</summary>
    private const int Rows = 4;

    private const float MapWidth = 224;
    private const float MapHeight = 168;

    public static SceneObject Build(Rect floor)
    {
        List<SceneObject> rows = [];
        for (var index = 0; index < Rows; index++)
            rows.Add(
                Ui.Row(Ui.Icon(Icons.Check, UiColors.Right), Ui.Label(TextStyle.Body).Grow())
                    .Named($"Task {index + 1}")
                    .Gap(Space.Small)
            );
        var title = Ui.Label(TextStyle.Heading).Named("Mission title");
        var hint = Ui.Label(TextStyle.Body).Named("Mission hint");
        var heading = Ui.Label(TextStyle.Heading.OneLine.OnDark).Named("Announcement heading");
        var body = Ui.Label(TextStyle.Body.OnDark).Named("Announcement body");
        var banner = Ui.Tile(UiColors.Plum, Ui.Column(heading, body).Gap(Space.Tiny))
            .Named("Announcement")
            .Dock(Anchor.TopCenter, Space.Large)
            .Width(Sizes.Dialog)
            .Inactive();
        var (map, dot, player) = Map(floor);

        return Ui.Screen(
                "Mission screen",
                ScreenOrder.Hud,
                Ui.Layer(
                        Ui.Card(title, hint, Ui.Column([.. rows]).Gap(Space.Small))
                            .Named("Mission card")
                            .Dock(Anchor.TopLeft)
                            .Width(Sizes.NarrowCard)
                    )
                    .AsPanel(PanelNames.Missions),
                Ui.Layer(map.Dock(Anchor.BottomLeft)).AsPanel(PanelNames.MissionMap),
                Ui.Layer(banner)
            )
            .With(
                new MissionLog
                {
                    title = title.Require<Text>(),
                    hint = hint.Require<Text>(),
                    rows = rows,
                    banner = banner,
                    bannerHeading = heading.Require<Text>(),
                    bannerBody = body.Require<Text>(),
                    open = Icons.Dot,
                    done = Icons.Check,
                    missed = Icons.Cross,
                },
                new MissionMap
                {
                    floor = floor,
                    iconDot = dot,
                    playerDot = player,
                }
            );
    }

    private static (SceneObject Map, LayoutRect Dot, LayoutRect Player) Map(Rect floor)
    {
        var dot = Ui.Icon(Icons.Star, UiColors.Honey, Sizes.Icon).Named("Task on the map").Inactive();
        var player = Ui.Icon(Icons.Dot, UiColors.Terracotta, Sizes.SmallIcon).Named("You on the map");
        var plan = Ui.Node("Plan", Ui.Rounded(UiColors.Sand), Ui.Outline(UiColors.Line))
            .Width(MapWidth)
            .Height(MapHeight)
            .With(dot.Unmanaged(), player.Unmanaged());
        var map = Ui.Card(Ui.Label(TextStyle.Caption, "mission.map"), plan).Named("Mission map");
        return (map, dot.Require<LayoutRect>(), player.Require<LayoutRect>());
    }
}
