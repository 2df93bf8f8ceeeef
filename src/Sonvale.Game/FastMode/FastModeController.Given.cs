/*
 * Builds the board on first use and keeps that one.
 */
using Sonvale.Puzzle;

namespace Sonvale.FastMode;

public sealed partial class FastModeController
{
    public Board board => field ??= new Board(Screen.boardParent, Scene.Cameras, Scene.Background, TapEffects.Make());
}
