/*
 * Puts the art of a world, or the look of fast mode, into the scene's background layers.
 */
using Sonvale.Presentation.Background;

namespace Sonvale.Presentation;

// The backgrounds of the worlds and of fast mode.
public sealed partial class AnimationController
{
    /// <summary>A number that names no art changes nothing.</summary>
    public void LoadWorldArt(int artID) =>
        Errors.Guard(
            "AC100:",
            () =>
            {
                // Art numbers start at 1: artID 1 reads index 0, while 0 reads index -1, for which
                // ElementAtOrDefault gives null instead of throwing.
                if (WorldArt.All.ElementAtOrDefault(artID - 1) is not { } art)
                    return;
                var layers = Scene.Background;
                layers.BGLayer1.Show(art);
                // Set for both cases, or an art without beams would keep the layer of the art
                // before it.
                layers.BGLayer2.IsActive = art.BeamColor is not null;
                if (art.BeamColor is { } color)
                {
                    layers.Lights.mainColor = color;
                    layers.Lights.Restart();
                }
                layers.Particles.ChangeArt(artID);
            }
        );

    public void LoadFastArt() => Scene.Background.ShowFast(isFast: true);

    public void LoadZenArt()
    {
        Scene.Background.ShowFast(isFast: false);
        worldChangeAnimation();
    }
}
