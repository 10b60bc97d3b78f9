/*
 * Every conversion goes through the normalized position, where the screen centre is zero, and
 * reads the display size anew, so results from before a resize do not carry over.
 */
using Engine.UI;

namespace Core.Utilities;

/// <summary>Converts between pixels from the lower left, positions from -1 to 1, and those positions times the screen's size.</summary>
public static class ScreenPositionUtility
{
    public static Vector2 ScreenPixelCenter => Display.Size / 2;

    /// <summary>
    /// On a 1920 by 1080 screen, pixel (1440, 540) over (960, 540) is (1.5, 1), which gives (0.5,
    /// 0).
    /// </summary>
    public static Vector2 NormalizedScreenPositionFromScreenPosition(Vector2 screenPixelCoordinate) =>
        screenPixelCoordinate / ScreenPixelCenter - Vector2.One;

    public static Vector2 ScreenPositionFromNormalizedPosition(Vector2 normalizedPosition) =>
        (normalizedPosition + Vector2.One) * ScreenPixelCenter;

    /// <summary>
    /// Multiplies by the full size, not half: (0.5, 0) becomes (960, 0) at 1920 wide, twice the 480
    /// pixels from the centre.
    /// </summary>
    public static Vector2 ScreenCenterOffsetFromNormalizedPosition(Vector2 normalizedPosition) =>
        normalizedPosition * Display.Size;

    public static Vector2 NormalizedPositionFromScreenCenterOffset(Vector2 screenCenterOffset) =>
        screenCenterOffset / Display.Size;

    public static Vector2 ScreenCenterOffsetFromScreenPosition(Vector2 screenPixelCoordinate) =>
        ScreenCenterOffsetFromNormalizedPosition(
            NormalizedScreenPositionFromScreenPosition(screenPixelCoordinate)
        );

    public static Vector2 ScreenPositionFromScreenCenterOffset(Vector2 screenCenterOffset) =>
        ScreenPositionFromNormalizedPosition(NormalizedPositionFromScreenCenterOffset(screenCenterOffset));
}
