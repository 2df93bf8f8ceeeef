using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle;

namespace Sonvale.FastMode;

/// <summary>
/// What bursts from a tapped cell: more and brighter with each combo, and red shards for a wrong one. Each kind is
/// kept in a pool, since a round bursts several times a second.
/// </summary>
public static class TapEffects
{
    private static readonly Color Wrong = Color.Hex(0xff5a68);

    /// <summary>A burst lasts 0.6 s, and quick taps come four or five a second.</summary>
    private const int MostAtOnce = 4;

    public static FastBoardEffects Make()
    {
        var combo1 = Pool(() => Burst(Theme.Accent, flashSize: 18, Shapes.Spark, count: 5, speed: 26));
        var combo2 = Pool(() => Burst(Color.Hex(0x9df3ff), flashSize: 26, Shapes.Spark, count: 12, speed: 46));
        var combo3 = Pool(() => Burst(Color.Hex(0xffb347), flashSize: 36, Shapes.Spark, count: 22, speed: 74));
        var wrong = Pool(() => Burst(Wrong, flashSize: 20, BoardPictures.Block, count: 8, speed: 30, gravity: -110));
        return new(
            combo1.Spawn,
            combo2.Spawn,
            combo3.Spawn,
            wrong.Spawn,
            ObjectPool.Despawn,
            board =>
            {
                foreach (var pool in (ObjectPool[])[combo1, combo2, combo3, wrong])
                    pool.Fill(board, MostAtOnce);
            }
        );
    }

    // A burst draws its sparks from the shared random numbers, so one from the pool keeps the turn of a new one.
    private static ObjectPool Pool(Func<SceneObject> template) => new(template, stepsAsNew: true);

    private static SceneObject Burst(
        Color color,
        float flashSize,
        Picture shard,
        int count,
        float speed,
        float gravity = 0
    )
    {
        var flash = Emitter(Shapes.Glow, color.WithAlpha(0.75f), 1, lifetime: 0.35f);
        (flash.Size, flash.IsAdditive) = ((flashSize, flashSize), true);

        var wave = Emitter(BoardPictures.Shadow, color, 1, lifetime: 0.35f);
        (wave.Size, wave.EndScale) = ((8, 8), flashSize / 11);

        var shards = Emitter(shard, color, count, lifetime: 0.6f);
        (shards.Size, shards.Speed, shards.Spin, shards.Gravity) = (
            (1.2f, 3),
            (speed / 3, speed),
            (-200, 200),
            new(0, gravity)
        );
        (shards.Radius, shards.Drag, shards.EndScale) = (3, 4, 0.3f);

        return new("Tap effect")
        {
            Children = { flash, wave, shards },
            Components = { new Replay([(flash, 1), (wave, 1), (shards, count)]) },
        };
    }

    private static ParticleEmitter Emitter(Picture picture, Color color, int count, float lifetime)
    {
        var emitter = new ParticleEmitter
        {
            Picture = picture,
            Color = color,
            Burst = count,
            Lifetime = (lifetime, lifetime),
            Layer = Layers.Board,
            SortingOrder = BoardOrder.Marker,
        };
        emitter.Reserve(count);
        return emitter;
    }

    /// <summary>Bursts again each time the effect comes out of its pool, and goes back once every emitter is spent.</summary>
    private sealed class Replay((ParticleEmitter Emitter, int Burst)[] emitters) : Component
    {
        protected override void SwitchedOn()
        {
            foreach (var (emitter, burst) in emitters)
            {
                emitter.Clear();
                emitter.Burst = burst;
            }
        }

        protected override void Step()
        {
            foreach (var (emitter, _) in emitters)
                if (emitter.IsPlaying)
                    return;
            ObjectPool.Despawn(Object);
        }
    }
}
