using ApplicationTraining.UI;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.TillTraining;

/// <summary>
/// The arrows on the edges of a zoomed-in recorded screen: each shows while the picture reaches beyond the view on its
/// side, and moves the view there.
/// </summary>
public static class PlayerPanArrows
{
    /// <summary>The names of the four arrows, for what looks them up.</summary>
    public const string Left = "apptraining.pan_left";
    public const string Right = "apptraining.pan_right";
    public const string Up = "apptraining.pan_up";
    public const string Down = "apptraining.pan_down";

    /// <summary>A layer over the recorded screen that holds the arrows and leaves the rest of it to the pointer.</summary>
    public static SceneObject Build(AppTrainingPlayPanel panel)
    {
        var layer = Ui.Layer().Named("Pan arrows");
        (string Name, Sprite Icon, Anchor Edge, Action Move, string ShownWhile)[] arrows =
        [
            (Left, Icons.ChevronLeft, Anchor.MiddleLeft, panel.MoveLeft, nameof(panel.LeftVisible)),
            (Right, Icons.ChevronRight, Anchor.MiddleRight, panel.MoveRight, nameof(panel.RightVisible)),
            (Up, Icons.ChevronUp, Anchor.TopCenter, panel.MoveTop, nameof(panel.TopVisible)),
            (Down, Icons.ChevronDown, Anchor.BottomCenter, panel.MoveBottom, nameof(panel.BottomVisible)),
        ];
        foreach (var (name, icon, edge, move, shownWhile) in arrows)
            layer.AddChild(Arrow(name, icon, edge, move, panel, shownWhile));
        return layer;
    }

    private static SceneObject Arrow(
        string name,
        Sprite icon,
        Anchor edge,
        Action move,
        AppTrainingPlayPanel panel,
        string shownWhile
    )
    {
        // Cream on the till's pale screens: a shadow below the button lifts it off the picture.
        var arrow = Ui.Node(
                "Arrow",
                Ui.Shadow(),
                Ui.IconButton(ButtonStyle.Floating, icon).Named(name).OnClick(move).Fill()
            )
            .Fill()
            .BindActive(panel, shownWhile);
        // The place stays when the arrow goes, to keep a click meant for the arrow off the till.
        var place = new HitArea { TakesHits = false };
        return Ui.Node("Arrow place", arrow)
            .With(place, new PanArrowSpot { arrow = arrow, place = place })
            .Size(Sizes.Control)
            .Dock(edge, Space.Small);
    }
}
