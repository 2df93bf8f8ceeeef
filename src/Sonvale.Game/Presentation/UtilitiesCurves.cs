/*
 * Finds a point from the cosine along x and the sine along y, a circle being an oval of equal
 * radii.
 */
namespace Sonvale.Presentation;

/// <summary>Points on circles and ovals, by degrees counter-clockwise from the right.</summary>
public static class UtilitiesCurves
{
    public static float DegreeToRadian(float angle) => angle * MathF.PI / 180;

    public static Vector2 GetCircle(float centerX, float centerY, float radius, float degree) =>
        GetOvale(centerX, centerY, radius, radius, degree);

    public static Vector2 GetOvale(float centerX, float centerY, float radiusA, float radiusB, float degree)
    {
        // 90 degrees gives about (centerX, centerY + radiusB).
        var (sin, cos) = MathF.SinCos(DegreeToRadian(degree));
        return new(centerX + radiusA * cos, centerY + radiusB * sin);
    }
}
