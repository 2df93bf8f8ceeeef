/*
 * Runs two particle emitters, one on each side, whose rate, limit and colour follow the combo.
 * ChangeCombo sets both alike, and Clear empties both.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Puzzle;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.FastMode.Effects;

/// <summary>Streams of pale blocks that rise on both sides of the board while a combo lasts.</summary>
public sealed class FastComboParticle : SceneObject
{
    private static readonly Color Faint = Color.White.WithAlpha(0.078f);

    private readonly ParticleEmitter[] emitters = [Stream(x: -24), Stream(x: 24)];

    public FastComboParticle()
        : base("Combo particles") => Children.Add(emitters);

    public void ChangeCombo(ComboType comboType)
    {
        // Without a combo only the rate drops to 0; limit and colour keep their values, so blocks
        // already in the air can finish their rise. Combo2 emits 5 a second for at most 3 seconds,
        // which just fits its limit of 15.
        foreach (var emitter in emitters)
        {
            (emitter.Rate, emitter.MaxParticles, emitter.StartColor) = comboType switch
            {
                ComboType.Combo2 => (5, 15, (Faint, new Color(1, 0.92f, 0, 0.16f))),
                ComboType.Combo1 => (2, 5, (Faint, Color.White.WithAlpha(0.16f))),
                _ => (0, emitter.MaxParticles, emitter.StartColor),
            };
        }
    }

    public void Clear() => Array.ForEach(emitters, emitter => emitter.Clear());

    /// <summary>
    /// Directions within 4 degrees of 90 send the blocks almost straight up. Speed times lifetime
    /// gives a climb of about 82 to 162 units, and the last colour has no alpha, so they fade out
    /// before they vanish.
    /// </summary>
    private static ParticleEmitter Stream(float x) =>
        new()
        {
            Picture = BoardPictures.Block,
            LocalPosition = new(x, -68),
            SortingOrder = 5,
            IsAdditive = true,
            Area = new(20, 0),
            Direction = (86, 94),
            Speed = (34, 54),
            Lifetime = (2.4f, 3),
            Size = (6, 15),
            Spin = (-90, 90),
            ColorOverLife = new(Color.White, Color.White, Color.White.WithAlpha(0)),
        };
}
