using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.State;

namespace Sonvale.Puzzle.Effects;

/// <summary>
/// The ripple that leaves a block of a level as it is placed, lasting as long as the instrument's note, and the one
/// that takes the block away again. The block ignores taps while either runs.
/// </summary>
/// <param name="ripples">Where the shadows come from and go back to.</param>
public sealed class BoxShadowing(Block attachedBlock, BoardLook look, ObjectPool ripples) : Component
{
    private const float BlockFadePerStep = 0.07f;

    private static readonly Pace Usual = new(ScaleFactor: 0.2f, AlphaFactor: 0.2f);
    private static readonly Pace PanFlute = new(ScaleFactor: 0.09f, AlphaFactor: 0.04f);
    private static readonly Pace Whistle = new(ScaleFactor: 0.45f, AlphaFactor: 0.5f);

    private Pace pace = Usual;
    private Sprite? shadowStart;
    private Sprite? shadowEnd;
    private float startTime;
    private float endTime;

    public void GetStarted()
    {
        attachedBlock.isAnimating = true;
        pace = GameData.Instrument switch
        {
            Instrument.PanFlute => PanFlute,
            Instrument.Whistle => Whistle,
            _ => Usual,
        };
        shadowStart = AddShadow(
            "Shadow_Start",
            pace == PanFlute ? look.BlockShadowTight : look.BlockShadow,
            look.BlockColor,
            BoardOrder.Marker
        );
    }

    /// <summary>Fades the block out and then destroys it.</summary>
    public void DestroyBlock()
    {
        attachedBlock.isAnimating = attachedBlock.isClearAnimating = true;
        pace = Usual;
        shadowEnd ??= AddShadow("Shadow_End", look.BlockShadow, look.VoidColor, BoardOrder.Block);
    }

    /// <summary>A pan flute's note ends when the next begins, and so does its long ripple.</summary>
    public void FadeFaster()
    {
        if (GameData.Instrument == Instrument.PanFlute)
            pace = Usual;
    }

    public void DestroyShadows()
    {
        attachedBlock.isAnimating = attachedBlock.isClearAnimating = false;
        PutAway(shadowStart);
        PutAway(shadowEnd);
        shadowStart = shadowEnd = null;
    }

    protected override void Step()
    {
        if (shadowStart is not null && !Spread(shadowStart, ref startTime))
        {
            PutAway(shadowStart);
            shadowStart = null;
            attachedBlock.isAnimating = attachedBlock.isClearAnimating;
        }
        if (shadowEnd is null)
            return;
        Object.Alpha -= BlockFadePerStep;
        if (Spread(shadowEnd, ref endTime))
            return;
        DestroyShadows();
        Object.Destroy();
    }

    /// <summary>False once nothing is left of the shadow.</summary>
    private bool Spread(Sprite shadow, ref float age)
    {
        age += Time.Delta;
        shadow.UniformScale += age * pace.ScaleFactor;
        shadow.Alpha -= age * pace.AlphaFactor;
        return shadow.Alpha > 0;
    }

    /// <summary>A shadow over the block, as a new one would stand, last on the board.</summary>
    private Sprite AddShadow(string name, Picture picture, Color color, int order)
    {
        var shadow = (Sprite)ripples.Spawn(Object.Parent!, Object.LocalPosition);
        (shadow.Name, shadow.Picture, shadow.Color, shadow.SortingOrder) = (name, picture, color, order);
        (shadow.UniformScale, shadow.Alpha) = (1, 1);
        return shadow;
    }

    private static void PutAway(Sprite? shadow)
    {
        if (shadow is not null)
            ObjectPool.Despawn(shadow);
    }

    private readonly record struct Pace(float ScaleFactor, float AlphaFactor);
}
