/*
 * Takes a beam through three phases, which Step picks by two flags. While starting, the opacity
 * climbs to alpha; then Live turns, widens or narrows the beam until maxTime has passed; while
 * dying, the opacity sinks to nothing and the sprite goes back to its pool. StartBeam resets the
 * flags and draws new paces, so it comes before every showing of a pooled beam.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>A tilted beam that fades in, slowly turns and brightens or dims for some seconds, and fades out.</summary>
public sealed partial class LightBeam(Sprite sprite) : Component
{
    private const float Top = 68;
    /// <summary>
    /// Fades go by steps, not seconds: an alpha of 0.05 takes about 250 steps to reach and,
    /// unchanged, 50 to lose.
    /// </summary>
    private const float FadeInStep = 0.0002f;
    private const float FadeOutStep = 0.001f;

    private float alpha;
    private float rotaionIndex;
    private float alphaIndex;
    private float scaleIndex;
    private float time;
    private bool starting = true;
    private bool dying;

    private float Opacity
    {
        get => sprite.Color.A;
        set => sprite.Color = sprite.Color.WithAlpha(value);
    }

    /// <summary>Fades in, from nothing; a beam that has faded out may start again.</summary>
    public void StartBeam(Color color)
    {
        (time, starting, dying) = (0, true, false);
        (sprite.Rotation, sprite.Scale) = (0, Vector2.One);
        alpha = Random.Range(0.02f, 0.05f);
        sprite.Color = color.WithAlpha(0);
        int x = Random.Range(-25, 25);
        sprite.Position = new(x, Top);
        // The tilt follows the place: at x = 20 the beam starts at 4 degrees, at -20 at -4.
        sprite.Rotation += 0.2f * x;
        // Has the sign of x, so a beam only leans further the way it already tilts.
        rotaionIndex = Random.Range(0, x >= 0 ? 0.02f : -0.02f);
        alphaIndex = Random.Range(-0.0002f, 0.0002f);
        // Shares the sign of alphaIndex: a brightening beam widens and a dimming one narrows.
        scaleIndex = Random.Range(0.002f, 0.01f) * (alphaIndex >= 0 ? 1 : -1);
    }

    protected override void Step()
    {
        if (starting && Opacity >= alpha)
            starting = false;
        else if (starting)
            Opacity += FadeInStep;
        else if (dying && Opacity <= 0)
            ObjectPool.Despawn(sprite);
        else if (dying)
            Opacity -= FadeOutStep;
        else
            Live();
    }

    private void Live()
    {
        // Counts only here, so neither fade uses up maxTime.
        time += Time.Delta;
        dying = time > maxTime;
        if (dying)
            return;
        Opacity += alphaIndex;
        sprite.Rotation += rotaionIndex;
        // Once the width leaves this range it stays as it is, since nothing but StartBeam sets it
        // back.
        if (sprite.Scale.X is > 0.3f and < 2)
            sprite.Scale = new(sprite.Scale.X + scaleIndex, 1);
    }
}
