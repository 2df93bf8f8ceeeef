/*
 * Plays whole games from the home screen and checks what the background layers hold after an art
 * has been chosen. Show loads an art and steps the game once, after which Effects gives the
 * children of BGLayer4 that are on screen. Arrivals steps further and compares one such list with
 * the next to catch newcomers. The tests share no game, as xUnit makes a new instance of the
 * class, and with it a new TestGame, for each case.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Background;
using Sonvale.Presentation.Background.Behaviours;

namespace Sonvale.Game.Tests.Presentation.Background;

public sealed class BackgroundTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();

    /// <summary>
    /// Built anew at each read, so a list kept from earlier stays as it was and can be compared
    /// with a later one.
    /// </summary>
    private List<SceneObject> Effects => [.. game.Scene.Background.BGLayer4.Children.Where(IsShown)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Beams_shine_in_two_arts_only_and_take_the_new_colour_at_once()
    {
        var layer = game.Scene.Background.BGLayer2;
        game.Run(120);
        Assert.InRange(layer.Children.Count(IsShown), 2, 6);

        // The whole layer is switched off here, whereas the next art keeps the layer and shows a
        // single beam on it.
        Show(2);
        Assert.False(layer.IsActive);

        Show(14);
        var beam = (Sprite)Assert.Single(layer.Children, IsShown);
        // The alpha is set to 1 on the beam's side, so that how far it has faded in does not
        // matter, just its colour.
        Assert.Equal(Color.White, beam.Color.WithAlpha(1));
    }

    [Fact]
    public void Nothing_of_an_art_stays_on_the_next_one()
    {
        using var before = PictureOf(21);

        // The waves are made at the end of the frame, by when another art has been chosen.
        Show(16);
        // Loads without a step, unlike Show, so that PictureOf chooses art 21 within the same
        // frame and the waves still due for 16 meet another art.
        game.Animation.LoadWorldArt(16);
        using var after = PictureOf(21);

        Assert.Empty(game.Scene.Background.BGLayer4.Descendants().OfType<WavySprite>());
        Assert.Equal(before.PeekPixels().GetPixelSpan(), after.PeekPixels().GetPixelSpan());

        SkiaSharp.SKImage PictureOf(int art)
        {
            Show(art);
            // The layer of moving effects and the home screen are made invisible, so that the
            // pictures can be compared byte for byte.
            game.Scene.Background.BGLayer4.Alpha = game.HomeScreen.Alpha = 0;
            return game.Runtime.Capture(108);
        }
    }

    [Fact]
    public void An_unknown_art_or_world_leaves_the_background_as_it_is()
    {
        var motes = Effects;
        Show(0);
        Show(25);
        game.Scene.Worlds.currentWorld = game.Scene.Worlds.currentWorld with { ID = 99 };
        game.Animation.worldChangeAnimation();

        game.ExpectReport("AC207:");
        Assert.Equal(4, motes.Count);
        // The same four objects in the same order, not merely as many of them.
        Assert.Equal(motes, Effects);
    }

    [Theory]
    [InlineData(3, 20, 1)]
    [InlineData(8, 15, 5)]
    [InlineData(15, 10, 1)]
    [InlineData(16, 4, 1)]
    public void Newcomers_arrive_on_time_and_leave_again(int art, float seconds, int count)
    {
        Show(art);
        // The two calls close in on the moment: for art 3 nothing may come in the first 19.9
        // seconds, and one effect must come between 19.9 and 20.1.
        Assert.Empty(Arrivals(seconds - 0.1f));

        var newcomers = Arrivals(0.2f);
        Assert.Equal(count, newcomers.Count);
        game.RunUntil(() => !newcomers.Exists(IsShown), timeLimit: 40);
    }

    [Fact]
    public void Fast_mode_stops_the_clocks_of_the_world()
    {
        game.Scene.Worlds.currentWorld = game.Scene.Worlds.WorldWithID(15);
        Show(15);
        game.Run(6);
        game.Animation.LoadFastArt();
        game.Run(30);
        game.Animation.LoadZenArt();

        // Art 15 has its newcomer at 10 seconds. The 6 before fast mode and these 3.5 make 9.5, so
        // one effect is shown; one more second makes 10.5 and brings the second. Had the 30
        // between counted, it would have come too early.
        game.Run(3.5f);
        Assert.Single(Effects);
        game.Run(1);
        Assert.Equal(2, Effects.Count);
    }

    [Fact]
    public void Balls_dance_back_to_where_they_began_and_new_ones_wait_for_the_last()
    {
        Show(17);
        var groups = Effects;
        // Waits until a ball is well away from its group's middle, or balls that never moved would
        // pass the check below.
        game.RunUntil(() => groups.Exists(group => Vector2.Distance(group.Position, group.Children[0].Position) > 11));
        game.RunUntil(() => !groups.Exists(IsShown), timeLimit: 20);

        Assert.All(
            groups,
            group => Assert.All(group.Children, ball => Assert.InRange(ball.LocalPosition.Length(), 0, 0.1f))
        );
        Assert.Empty(Effects);
        game.Step();
        Assert.NotEmpty(Effects);
    }

    [Fact]
    public void The_wings_of_a_bird_mirror_each_other()
    {
        Show(15);
        game.Run(0.3f);
        var wings = Effects[0].Children.Cast<Line>().Select(wing => wing.Points[^1] - wing.Points[0]).ToList();

        Assert.True(wings[0] is { X: > 0, Y: > 0 });
        // Turning the sign of X lays one wing on the other: (2, 1) and (-2, 1) would be 0 apart.
        Assert.InRange(Vector2.Distance(wings[0], wings[1] * new Vector2(-1, 1)), 0, 0.001f);
    }

    [Fact]
    public void The_tree_fans_out_evenly_without_growing_more_branches()
    {
        Show(13);
        var tree = Effects[0];
        var fractal = tree.GetComponent<Fractal>()!;
        Assert.InRange(fractal.maxThreshold, 0, 1);
        game.RunUntil(() => fractal.maxThreshold >= 180);
        var ends = tree.Children.Cast<Line>().Select(branch => branch.Points[1]).ToList();

        // A trunk and four generations, each with three branches for every one before: 121 lines.
        Assert.Equal(1 + 3 + 9 + 27 + 81, ends.Count);
        Assert.InRange(ends.Average(end => end.X), -0.3f, 0.3f);
    }

    [Fact]
    public void The_moon_lingers_in_the_sky_and_hurries_back()
    {
        Show(9);
        var moon = Effects[0].Descendants().Single(part => part.GetComponent<Moon>() is not null);
        game.Run(20);
        Assert.InRange(Vector2.Distance(moon.LocalPosition, new(0, 30)), 0, 0.2f);
        game.Run(87);
        Assert.InRange(Vector2.Distance(moon.LocalPosition, new(0, 30)), 0, 2.5f);
    }

    /// <summary>What has gone may wait, switched off, for the next of its kind.</summary>
    private static bool IsShown(SceneObject effect) => effect is { IsAlive: true, IsActive: true };

    /// <summary>What came on screen while the game ran so long, whether new or back from a pool.</summary>
    private List<SceneObject> Arrivals(float seconds)
    {
        // Each step is compared with the one before it, not with the start, so an effect that
        // leaves and comes back counts as an arrival again.
        var arrived = new List<SceneObject>();
        var shown = Effects;
        for (int i = 0; i < MathF.Round(seconds * FrameTime.StepsPerSecond); i++)
        {
            game.Step();
            var now = Effects;
            arrived.AddRange(now.Except(shown));
            shown = now;
        }
        return arrived;
    }

    private void Show(int art)
    {
        game.Animation.LoadWorldArt(art);
        game.Step();
    }
}
