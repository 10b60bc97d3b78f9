/*
 * Works out visible height, width, fitting distance and field of view from the right triangle of
 * half the view's height and the distance.
 */
using Engine.Rendering;

namespace Core.Utilities;

/// <summary>How much a camera sees at a distance.</summary>
public static class CameraExtensions
{
    public static float CalculateFrustrumHeightAtDistance(this Camera camera, float distance) =>
        2 * distance * MathF.Tan(camera.fieldOfView / 2 * Scalar.DegreesToRadians);

    public static float CalculateFrustumWidthAtDistance(this Camera camera, float distance) =>
        camera.CalculateFrustrumHeightAtDistance(distance) * camera.Aspect;

    /// <summary>
    /// Visible height grows linearly with distance, so the height at distance 1 serves as the
    /// ratio.
    /// </summary>
    public static float GetDistanceToFitHeightInFrustum(this Camera camera, float height) =>
        height / camera.CalculateFrustrumHeightAtDistance(1);

    /// <summary>
    /// Size 2 at distance 1 gives 2 * atan(1), or 90 degrees.
    /// </summary>
    public static float CalculateFieldOfViewToFitSizeAtDistance(
        this Camera camera,
        float size,
        float distance
    ) => 2 * MathF.Atan(size / 2 / distance) * Scalar.RadiansToDegrees;
}
