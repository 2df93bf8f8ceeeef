/*
 * Builds the moving things of the backgrounds, a new object on each call, with its look and its
 * behaviour already attached. The mote sets itself going and the carp sways by its wave settings
 * alone. The streak, the jellyfish, the bird and the balls need a call after they are placed, to
 * Begin, StartAnim, TakeOff or StartDancing, and again each time they come out of a pool. Those
 * four and the school of fish go back to their pool by themselves when they are done.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Background.Behaviours;
using Sonvale.Presentation.Look;

namespace Sonvale.Presentation.Background;

internal static partial class Creatures
{
    /// <summary>A mote.</summary>
    public static Sprite partObject1() =>
        new()
        {
            Picture = Shapes.Glow,
            Size = new(7),
            SortingOrder = Order,
            Components = { new ParticleNightMars() },
        };

    /// <summary>A streak of the river's current.</summary>
    public static Trail partObject3()
    {
        var streak = new Trail
        {
            Lifetime = 3.5f,
            PointSpacing = 1,
            StartWidth = 1.2f,
            EndWidth = 0.3f,
            SortingOrder = Order,
            Components = { new ParticleOrangeRiver() },
        };
        // The drop falls 21 units a second, so 3.5 seconds of trail at a spacing of 1 come to some
        // 75 points.
        streak.Reserve(StreakPoints);
        return streak;
    }

    /// <summary>The shadow of a carp that holds its place in the stream.</summary>
    public static WavySprite partObject4() =>
        new()
        {
            texture = Scenery.Named("carp"),
            divisionsX = 0,
            waveDirection = WavySprite.waveDirections.Horizontal,
            staticSide = WavySprite.objSides.Top,
            waveFrequency = 5,
            waveForce = 0.1f,
            waveSpeed = 2.4f,
        };

    /// <summary>
    /// A jellyfish with its wake. SwimSim takes the two opacities given here as its base and scales
    /// them by the square of the size it draws: at 0.8 the body's 0.58 becomes about 0.37.
    /// </summary>
    public static Sprite partJelly()
    {
        var wake = new Trail
        {
            Lifetime = 1.6f,
            Color = Color.White.WithAlpha(0.07f),
            Gradient = new(Color.White, Color.White.WithAlpha(0)),
            SortingOrder = Order,
        };
        wake.Reserve(WakePoints);
        // The wake is a child so that it travels with the body, and is also given as tr so that
        // StartAnim can clear it and set its widths; without that a reused swimmer would keep its
        // old trail.
        return new()
        {
            Picture = Scenery.Named("jellyfish"),
            Size = new(21, 10.5f),
            Pivot = new(0.8f, 0.5f),
            Color = Color.White.WithAlpha(0.58f),
            SortingOrder = Order,
            Children = { wake },
            Components = { new SwimSim { tr = wake } },
        };
    }

    /// <summary>A bird, which <see cref="BirdParent.TakeOff"/> sends on its way.</summary>
    public static SceneObject partBird()
    {
        // The children may only be wings: BirdParent expects a BirdFlying on each, and waits for
        // all of them to turn inactive before it gives the bird back.
        return new() { Children = { Wing(right: true), Wing(right: false) }, Components = { new BirdParent() } };

        static Line Wing(bool right)
        {
            // Ten points 0.3 apart make a wing 2.7 long at take-off, and its tip bends up to 34 *
            // 9 / 10 = 30.6 degrees either way.
            var wing = new Line
            {
                StartWidth = 0.6f,
                EndWidth = 0.08f,
                Color = Color.Hex(0x1C1030),
                SortingOrder = Order,
                Components =
                {
                    new BirdFlying
                    {
                        right = right,
                        degree = 34,
                        scaler = 0.3f,
                    },
                },
            };
            // Swing clears and refills the line with this many points in a step.
            wing.Reserve(BirdFlying.PointCount);
            return wing;
        }
    }

    /// <summary>A school that leaps from behind a wave and dives again.</summary>
    public static ParticleEmitter partFish()
    {
        // The numbers belong together: launched at 60 degrees with speed 30, a fish rises at 26
        // and gravity of 19 brings it back to its starting height after about 2.7 seconds, just
        // inside its life of 3. Weaker gravity or more speed would make it vanish in the air.
        var school = new ParticleEmitter
        {
            Picture = Scenery.Named("fish"),
            SortingOrder = Order,
            Burst = FishInSchool,
            Area = new(12, 3),
            Direction = (56, 62),
            Speed = (27, 32),
            Gravity = new(0, -19),
            Spin = (-44, -42),
            Lifetime = (3, 3),
            Size = (3.6f, 5),
            ColorOverLife = new([.. Enumerable.Repeat(Color.White, 8), Color.White.WithAlpha(0)]),
            Components = { new BackWhenSpent() },
        };
        school.Reserve(FishInSchool);
        return school;
    }

    public static SceneObject partBalls()
    {
        // DancingBalls reaches its balls by index and colours them red, green and blue in this
        // order, so there must be three, each a Sprite. With a radius of 6 a ball strays up to 12
        // from the meeting point.
        return new() { Children = { Ball(), Ball(), Ball() }, Components = { new DancingBalls { radius = 6 } } };

        static Gleam Ball() =>
            new(strength: 4)
            {
                Picture = Scenery.Named("orb"),
                Size = new(3),
                ScalesShown = ParticleGenerator.BallScales,
                SortingOrder = Order,
            };
    }
}
