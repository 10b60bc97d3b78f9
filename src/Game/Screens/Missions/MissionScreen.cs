using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Missions;
using Game.Scenes.Shop;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Missions;

/// <summary>
/// The tasks of the running mission at the upper left, its news for a moment at the foot of the screen in place of the
/// hint there, and the map of the shop at the lower right, clear of the signs on the walls and of the hint.
/// </summary>
internal static class MissionScreen
{
    /// <summary>As many tasks as a step of a mission may list.</summary>
    private const int Rows = 4;

    public static SceneObject Build(Rect floor)
    {
        List<SceneObject> rows = [];
        for (var index = 0; index < Rows; index++)
            rows.Add(
                Ui.Row(
                        Ui.Icon(Icons.Check, UiColors.Right),
                        Ui.Column(Ui.Label(TextStyle.Body), Ui.Label(TextStyle.Caption.OneLine)).Grow()
                    )
                    .Named($"Task {index + 1}")
                    .Gap(Space.Small)
            );
        var title = Ui.Label(TextStyle.Heading).Named("Mission title");
        var hint = Ui.Label(TextStyle.Body).Named("Mission hint");
        var heading = Ui.Label(TextStyle.Heading.OneLine.OnDark).Named("Announcement heading");
        var body = Ui.Label(TextStyle.Body.OnDark).Named("Announcement body");
        // Over the floor at the foot of the screen, where no marker floats, and clicks pass through it.
        var banner = Ui.Tile(
                UiColors.Plum,
                new CanvasGroup { BlocksHits = false },
                Ui.Column(heading, body).Gap(Space.Tiny)
            )
            .Named("Announcement")
            .Dock(Anchor.BottomCenter, Space.Large)
            .Inactive();
        var (map, dot, player) = Map(floor);
        var column = Ui.Column(
                Ui.Card(title, hint, Ui.Column([.. rows]).Gap(Space.Small))
                    .Named("Mission card")
                    .AsPanel(PanelNames.Missions)
            )
            .Named("Mission column")
            .Dock(Anchor.TopLeft)
            .Width(Sizes.NarrowCard);

        return Ui.Screen(
                "Mission screen",
                ScreenOrder.Hud,
                Ui.Layer(column),
                Ui.Layer(banner),
                // At the lower right, over the counters and the floor by the walls, and above the hint at the foot:
                // the upper part of the view is where the shop's signs hang, the fire exit's among them.
                Ui.Layer(
                        Ui.Column(map, Ui.Node("Over the hint").Height(Sizes.Control))
                            .Gap(Space.Medium)
                            .Dock(Anchor.BottomRight)
                    )
                    .AsPanel(PanelNames.MissionMap)
            )
            .With(
                new MissionLog
                {
                    title = title.Require<Text>(),
                    tasksCard = (LayoutRect)column.Transform,
                    hint = hint.Require<Text>(),
                    rows = rows,
                    banner = banner,
                    bannerHeading = heading.Require<Text>(),
                    bannerBody = body.Require<Text>(),
                    open = Icons.Dot,
                    done = Icons.Check,
                    missed = Icons.Cross,
                    openColor = UiColors.Line,
                    doneColor = UiColors.Right,
                    missedColor = UiColors.Wrong,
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
        var dot = Dot("Task on the map", Icons.Star, UiColors.Honey, Sizes.Icon).Inactive();
        var player = Dot("You on the map", Icons.ArrowUp, UiColors.Terracotta, Sizes.Icon);
        var plan = Ui.Node("Plan", Ui.Rounded(UiColors.Sand))
            .Width(Sizes.MissionMapWidth)
            .Height(Sizes.MissionMapHeight);
        foreach (var feature in ShopPlan.Features)
            plan.With(Feature(floor, feature).Unmanaged());
        // The walls over the things that stand against them, and the marks over everything.
        plan.With(
            Ui.Outline(UiColors.Muted, thickness: Sizes.MissionMapWall),
            dot.Unmanaged(),
            player.Unmanaged()
        );
        var map = Ui.Card(Ui.Label(TextStyle.Caption, "mission.map"), plan).Named("Mission map");
        return (map, (LayoutRect)dot.Transform, (LayoutRect)player.Transform);
    }

    private static SceneObject Feature(Rect floor, PlanFeature feature)
    {
        var (color, radius) = feature.Look switch
        {
            PlanFeature.Kind.Counter => (UiColors.Mulberry, Sizes.SmallRadius),
            PlanFeature.Kind.Fitting => (UiColors.MutedLight, Sizes.TinyRadius),
            PlanFeature.Kind.Table => (UiColors.Line, Sizes.TinyRadius),
            PlanFeature.Kind.RoundTable => (UiColors.Line, Sizes.ControlRadius),
            PlanFeature.Kind.Window => (UiColors.RightLight, Sizes.TinyRadius),
            _ => (UiColors.Terracotta, Sizes.TinyRadius),
        };
        return new SceneObject(feature.Name, MissionMap.Covering(floor, feature.Area)).With(
            Ui.Rounded(color, radius)
        );
    }

    private static SceneObject Dot(
        string name,
        Engine.Imaging.Sprite icon,
        Engine.Geometry.Color color,
        float size
    ) =>
        new SceneObject(name, MissionMap.Mark(size)).With(
            new Image
            {
                Sprite = icon,
                Color = color,
                KeepsAspect = true,
                TakesHits = false,
            }
        );
}
