using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Puzzle;

/// <summary>One mirror on the board, with the glint that runs along it.</summary>
public sealed partial class Mirror
{
    private readonly BloomingSprite glass;
    private readonly Sprite shine;

    /// <param name="isRotate">The mirror lies along x.</param>
    public Mirror(int x, int y, int length, bool isRotate, int step, SceneObject board)
    {
        var (picture, shineReach) = length switch
        {
            4 => (BoardPictures.Mirror4, 15.5f),
            3 => (BoardPictures.Mirror3, 10.7f),
            _ => (BoardPictures.Mirror2, 7.5f),
        };
        (X, Y, Step) = (x, y, step);
        shine = new BloomingSprite("Shine", BoardOrder.Shine)
        {
            Picture = BoardPictures.Shine,
            Alpha = 0,
            Components = { new MirrorShade(shineReach) },
        };
        glass = board.Add(
            new BloomingSprite("Mirror", BoardOrder.Mirror)
            {
                Picture = picture,
                LocalPosition = new(x, y),
                Rotation = isRotate ? 90 : 0,
                Children = { shine },
            }
        );
    }

    /// <summary>Where the glass is drawn while it stands still.</summary>
    public StillLayer? StillLayer
    {
        get => glass.StillLayer;
        init => glass.StillLayer = value;
    }

    public int X { get; }
    public int Y { get; }

    /// <summary>The step of the level in which the mirror stands, from 1.</summary>
    public int Step { get; }

    public void Bloom(float delay) => glass.Bloom(delay: delay);

    public void RemoveShine() => shine.Destroy();

    public void Destroy() => glass.Destroy();
}
