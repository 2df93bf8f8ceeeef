using Sonvale.FastMode;
using Sonvale.Puzzle;

namespace Sonvale.Windowless;

// What a player sees and does in fast mode.
public partial class WindowlessGame
{
    public FastModeController Fast => Scene.FastMode;
    public FastScreen FastScreen => Scene.FastScreen;

    /// <summary>Found without allocating, since the bench counts what a round of taps allocates.</summary>
    public Block MissingFastCell
    {
        get
        {
            foreach (var block in Fast.board.BlockList)
                if (block is { IsCorrectBlock: true, UserActionState: false })
                    return block;
            throw new InvalidOperationException("No block is missing from the fast-mode board.");
        }
    }
    public Block WrongFastCell =>
        Fast.board.BlockList.First(block =>
            block is { IsCorrectBlock: false, IsFixedBlock: false, UserActionState: false }
        );

    public static WindowlessGame InFastMenu(Action? prepare = null, Device? device = null)
    {
        var game = AtHome(
            () =>
            {
                Reach(world: 2, level: 1);
                prepare?.Invoke();
            },
            device
        );
        game.EnterFastMode();
        return game;
    }

    public void EnterFastMode()
    {
        WaitForHome();
        Tap(HomeScreen.FastModeEntry);
        RunUntil(() => Fast.Enabled && !Animation.IsFading, timeLimit: 5);
    }

    /// <summary>Starts a round without the power-up and sits through the countdown.</summary>
    public void StartRound()
    {
        RunUntil(() => FastScreen.Menu is { IsActive: true, UniformScale: 1 } && !Animation.isMenuOpen);
        Tap(FastScreen.Menu.StartButton);
        if (Animation.panelIsOpen)
            Fast.OnBtnClosePowerupSpecialOffer();
        RunUntil(() => Fast.IsRoundRunning && Fast.board.gameObject.LocalX == 0, timeLimit: 5);
    }

    /// <summary>Taps right cells, one in so many steps of the round's own time, until there have been enough or the time is up.</summary>
    public void PlayFast(int stepsPerTap, int taps = int.MaxValue)
    {
        for (int steps = 0; taps > 0 && Fast.FastMode_InGame_State != FastMode_InGame_State.GameOverEffect; Step())
        {
            if (!Fast.IsRoundRunning || steps++ % stepsPerTap != 0)
                continue;
            var point = Scene.Cameras.Board.WorldToScreen(MissingFastCell.layer1Object!.Position);
            Runtime.Input.Press(point);
            Runtime.Input.Release(point);
            taps--;
        }
        Step();
    }
}
