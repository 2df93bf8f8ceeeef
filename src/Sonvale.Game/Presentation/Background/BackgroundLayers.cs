using Sonvale.Engine.Scenes;
using Sonvale.FastMode;
using Sonvale.Scenes;

namespace Sonvale.Presentation.Background;

/// <summary>The layers behind every screen. A board moves them along with the camera.</summary>
public sealed class BackgroundLayers : SceneObject
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures, BoardVeil.IUses;

    public BackgroundLayers(IUses scene)
        : base("Background")
    {
        Children.Add([BGLayer1, BGLayer2, BGLayer3, BGLayer4, BGFast]);
        Lights = BGLayer2.AddComponent(new LightGenerator());
        Particles = BGLayer4.AddComponent(new ParticleGenerator(scene.Errors));
        BGLayer3.Add(new BoardVeil(scene));
    }

    public Backdrop BGLayer1 { get; } = new();
    public SceneObject BGLayer2 { get; } = new("Light beams");
    public SceneObject BGLayer3 { get; } = new("Shade");
    public SceneObject BGLayer4 { get; } = new("Effects");
    public FastBackground BGFast { get; } = new() { IsActive = false };

    public LightGenerator Lights { get; }
    public ParticleGenerator Particles { get; }

    /// <summary>Shows either fast mode's background or the four layers of the world.</summary>
    public void ShowFast(bool isFast)
    {
        BGFast.IsActive = isFast;
        BGLayer1.IsActive = BGLayer2.IsActive = BGLayer3.IsActive = BGLayer4.IsActive = !isFast;
    }
}
