/*
 * Plays the win from WinAnimationStart until the level controller is told to go on. The start ends
 * play, resets the state of the run and raises one halo per filled block; Step then advances the
 * halos and fades the mirrors until both are done. AllAnimsFinished clears up and hands hasNext,
 * with whether the player hurried, to WinAnimationEnd. The flag winAnimGeneral gates Step, so
 * nothing moves outside a run.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Scenes;
using Sonvale.State;

namespace Sonvale.Puzzle.Effects;

/// <summary>A solved board: a halo spreads from every block and the mirrors fade. A tap hurries it.</summary>
public sealed partial class WinAnimations(WinAnimations.IUses scene) : MainSceneComponent<WinAnimations.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        InGameController Level { get; }
    }

    /// <summary>
    /// A halo ages one tick per step, or three once hurried, so it lasts at most 66 steps after its
    /// delay.
    /// </summary>
    private const float HaloTicks = 66;
    private const float StaggerTicks = 12;
    private const float HurriedSpeed = 3;
    /// <summary>
    /// From 1, the mirrors need 29 steps to fade, and a tap does not quicken them. This sets the
    /// shortest length of a win, even with no halos.
    /// </summary>
    private const float MirrorFadePerStep = 0.035f;
    private const float CellAlphaBehindPicture = 0.3f;

    private readonly List<WinAnimObject> winAnimationList = [];
    private WinStyle style;
    private bool winHasNextStepReal;
    private bool winIsP;
    private bool isHurried;
    private float mirrorAlpha;
    private long startStep;

    private InGameController GameController => Scene.Level;

    public void WinAnimationStart(bool hasNext, bool isP)
    {
        GameController.EndPlay();
        (winHasNextStepReal, winIsP) = (hasNext, isP);
        isHurried = false;
        mirrorAlpha = 1;
        startStep = Time.Steps;

        // Whatever becomes of the halos, the run goes to its end and the level goes on.
        winAnimGeneral = true;
        Errors.Guard("WA102:", () => RaiseHalos(GameController.board, isP));
    }

    protected override void Step()
    {
        // A long step is left out whole, so halos and mirrors stay in time with each other.
        if (!winAnimGeneral || Time.IsLongStep)
            return;
        // The |= below does not short-circuit, so each halo advances in each step; Any would stop
        // at the first one still running.
        bool isAnyHaloLeft = false;
        foreach (var halo in winAnimationList)
            isAnyHaloLeft |= halo.Advance(isHurried ? HurriedSpeed : 1, style);

        // The press that solved the board is not one that hurries the win.
        isHurried |= Input.WasPressed && Time.Steps > startStep;
        if (!isAnyHaloLeft && mirrorAlpha <= 0)
        {
            AllAnimsFinished();
            return;
        }
        mirrorAlpha -= MirrorFadePerStep;
        foreach (var mirror in GameController.board.MirrorList)
            if (mirror.gameObject.IsActive)
                mirror.gameObject.Alpha = mirrorAlpha;
        // Only the last step of such a level shows its finished figure.
        if (winIsP && !winHasNextStepReal)
            RevealPicture();
    }

    /// <summary>The empty cells step back and the placed blocks lose their mark, so the finished figure stands as one.</summary>
    private void RevealPicture()
    {
        foreach (var block in GameController.board.BlockList)
        {
            // The cells stop fading at 0.3, while the mark in layer3Object follows the mirrors all
            // the way.
            block.layer1Object?.Alpha = MathF.Max(CellAlphaBehindPicture, mirrorAlpha);
            block.layer3Object?.Alpha = mirrorAlpha;
        }
    }

    private void RaiseHalos(Board board, bool isP)
    {
        // The style comes first, because the halos take their starting alpha from it.
        style = WinStyle.For(isP, GameData.Instrument, GameController.winAnimDensity);
        foreach (var mirror in board.MirrorList.Where(mirror => mirror.gameObject.IsActive))
            mirror.RemoveShine();

        foreach (var (index, block) in board.BlockList.Index())
        {
            // This test has to precede DestroyShadows, which resets isClearAnimating.
            if (block.layer2Object is null || block.isClearAnimating)
                continue;
            block.bs?.DestroyShadows();
            var halo = new BloomingSprite("Halo", BoardOrder.Marker)
            {
                Picture = isP ? board.Look.SprtBlock : BoardPictures.WinHalo,
                Color = board.BlockColor,
                Alpha = style.StartAlpha,
                LocalPosition = block.LocalPosition,
            };
            // The index counts skipped blocks too. With 8 blocks, the one at index 4 waits 12 * 4
            // / 8 = 6 ticks, and no delay reaches 12.
            float delay = style.IsStaggered ? StaggerTicks * index / board.BlockList.Count : 0;
            winAnimationList.Add(new(board.gameObject.Add(halo), delay));
            board.gameObject.Add(BoardPictures.Sparks(block.LocalPosition, board.BlockColor, count: 3, speed: 60));
        }
    }

    private void AllAnimsFinished()
    {
        foreach (var halo in winAnimationList)
            halo.Sprite.Destroy();
        // The list and the flag are reset before the controller is called, so it finds this run
        // already over.
        winAnimationList.Clear();
        winAnimGeneral = false;
        Errors.Guard("WA103:", () => GameController.WinAnimationEnd(winHasNextStepReal, isHurried));
    }

    private sealed class WinAnimObject(Sprite sprite, float delay)
    {
        private float time;

        public Sprite Sprite => sprite;

        /// <summary>False once the halo has finished.</summary>
        public bool Advance(float ticks, WinStyle style)
        {
            // A waiting halo stands at its starting alpha and size. The step that uses up the
            // delay does not age it, so a delay of 6 means six steps of waiting.
            if (delay > 0)
            {
                delay -= ticks;
                return true;
            }
            time += ticks;
            // Whichever limit comes first ends the halo. From alpha 0.7 at 0.015 a tick it is
            // below zero after 47 ticks; from 0.2 at 0.003 time runs out first.
            if (time >= HaloTicks || sprite.Alpha < 0)
                return false;
            sprite.Alpha -= ticks * style.AlphaRate;
            sprite.UniformScale += ticks * style.Growth;
            return true;
        }
    }
}
