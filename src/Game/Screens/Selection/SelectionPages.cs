/*
 * Wraps the content of a selection page in a layer with a fade group and a TwoStatePanel that
 * moves it between two rectangles.
 */
using Core.Gui.Animation;
using Core.Gui.PanelSupervision;
using Engine.UI;
using Engine.UI.Canvases;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Selection;

/// <summary>The two pages of the selection, each a layer that slides in a little as it fades.</summary>
internal static class SelectionPages
{
    private const float Slide = 0.25f;

    public static SceneObject Page(string name, Component page, SceneObject content)
    {
        var layer = Ui.Layer(new CanvasGroup()).Named(name);
        var rect = layer.Require<LayoutRect>();
        var panel = new TwoStatePanel
        {
            isSupervised = false,
            transitionDuration = Slide,
            startRectData = UiRectData.Create(rect),
            endRectData = UiRectData.Create(rect),
            tweenFadeSettings = { useTransitionFade = true },
        };
        // Only the start is moved, Space.Huge to the right, so the page slides leftwards into its
        // place; the end keeps the layer's own rectangle.
        panel.startRectData.AnchoredPosition3D = Vector3.Right * Space.Huge;
        return layer.With(panel, page, content);
    }
}
