/*
 * Turns one press and the release after it into a left swipe, a right swipe or none. Press stores
 * the start, and Release uses it up, so a release without a fresh press gives None.
 */
namespace Sonvale.Screens.Home;

public enum Swipe
{
    None,
    Left,
    Right,
}

/// <summary>Tells a quick sideways stroke from other presses. The top fifth of the screen belongs to its buttons.</summary>
public sealed class SwipeRecognizer
{
    private const float MinSwipeVelocity = 500;
    private const float MinSwipeDistance = 5;
    private const float SwipeAngleRange = 40;

    private (Vector2 Position, double Time)? press;

    public void Press(Vector2 position, double time) => press = (position, time);

    public Swipe Release(Vector2 position, double time, float screenHeight)
    {
        if (press is not var (start, startTime))
            return Swipe.None;
        press = null;

        // Y grows upwards here. The cast comes before the division, so a height of 1919 gives 383
        // * 4 = 1532.
        int topBand = (int)screenHeight / 5 * 4;
        if (start.Y >= topBand || (position.Y >= topBand && position.X is (> 530 and < 600) or (> 190 and < 270)))
            return Swipe.None;
        var stroke = position - start;
        float length = stroke.Length();
        // Length is tested against speed times duration: 100 units pass in 0.1 seconds (over 50)
        // but fail in 0.3 (under 150).
        if (length <= MinSwipeDistance || length <= MinSwipeVelocity * (time - startTime))
            return Swipe.None;
        float offHorizontal = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(stroke.Y), MathF.Abs(stroke.X)));
        return offHorizontal >= SwipeAngleRange ? Swipe.None
            : stroke.X > 0 ? Swipe.Right
            : Swipe.Left;
    }
}
