/*
 * Shakes the counter and the board's camera for 0.4 seconds after one call to Show. Show plays the
 * sound, resets the clock and both swings and starts a tween. Step then adds each swing's change
 * to the counter's scale and the camera's rotation, and stops the tween itself when the time is
 * up.
 */
using Sonvale.Audio;
using Sonvale.Puzzle;

namespace Sonvale.Presentation;

/// <summary>The answer to a tap with no block left: the counter throbs and the camera rocks.</summary>
public sealed class BlockCountShake
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        Cameras Cameras { get; }
        LevelScreen LevelScreen { get; }
        SFXController Sfx { get; }
    }

    private const float Seconds = 0.4f;
    private const float RowStep = 0.02f;
    private const float NumberStep = 0.06f;

    private readonly IUses scene;
    private readonly Tween shaking;
    private readonly Swing throb = new(halfPeriod: 0.2f);
    private readonly Swing rocking = new(halfPeriod: 0.1f, step: 0.4f);
    private float time;

    public BlockCountShake(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        shaking = tweens.Add(TweenOrder.BlockCount, "AC503:", Step);
    }

    public bool IsRunning => shaking.IsRunning;

    public void Show()
    {
        // A second tap during the shake is ignored, so neither the sound nor the swings start
        // over.
        if (IsRunning)
            return;
        scene.Sfx.PlaySFX(SFX.ChapterLocked, 1);
        time = 0;
        throb.Restart(scene.LevelScreen.Counter.IsRow ? RowStep : NumberStep);
        rocking.Restart();
        shaking.IsRunning = true;
    }

    private void Step()
    {
        // On a tall screen this is the special camera, which draws only the foreground, so the
        // background does not rock.
        var (counter, camera) = (scene.LevelScreen.Counter.Shown, scene.Cameras.Board);
        float delta = scene.Animation.Time.Delta;
        time += delta;
        counter.UniformScale += throb.Advance(delta);
        camera.Rotation += rocking.Advance(delta);
        if (time < Seconds)
            return;
        shaking.IsRunning = false;
        // Sums of small steps need not end exactly where they began, so both values are set
        // outright.
        counter.UniformScale = 1;
        camera.Rotation = 0;
    }
}
