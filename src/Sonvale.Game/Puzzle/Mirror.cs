using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Puzzle;

/// <summary>One mirror on the board, with the glint that runs along it.</summary>
public sealed partial class Mirror
{
    private readonly BloomingSprite glass;
    private readonly Sprite shine;
    private readonly MirrorShade shade;

    /// <param name="isRotate">The mirror lies along x.</param>
    public Mirror(int x, int y, int length, bool isRotate, int step, SceneObject board)
    {
        var (picture, shineReach) = Look(length);
        (X, Y, Step) = (x, y, step);
        shade = new MirrorShade(shineReach);
        shine = new BloomingSprite("Shine", BoardOrder.Shine)
        {
            Picture = BoardPictures.Shine,
            Alpha = 0,
            // Painted as the level is shown, rather than at its first glint some seconds later.
            IsReadyWhileFaded = true,
            Components = { shade },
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

    public int X { get; private set; }
    public int Y { get; private set; }

    /// <summary>The step of the level in which the mirror stands, from 1.</summary>
    public int Step { get; private set; }

    public void Bloom(float delay) => glass.Bloom(delay: delay);

    public void RemoveShine() => shine.Destroy();

    public void Destroy() => glass.Destroy();

    /// <summary>Takes the mirror off the board, to be placed again by <see cref="Place"/>.</summary>
    public Mirror PutAway()
    {
        glass.IsActive = false;
        return this;
    }

    /// <summary>Stands a mirror that was put away where a new one would, as a new one would be.</summary>
    public void Place(int x, int y, int length, bool isRotate, int step)
    {
        var (picture, shineReach) = Look(length);
        (X, Y, Step) = (x, y, step);
        (glass.Picture, glass.LocalPosition, glass.Rotation) = (picture, new(x, y), isRotate ? 90 : 0);
        (shine.Alpha, shine.LocalPosition) = (0, Vector2.Zero);
        shade.Restart(shineReach);
        glass.IsActive = true;
        glass.Parent?.Add(glass);
        glass.Rejoin();
    }

    private static (Picture Picture, float ShineReach) Look(int length) =>
        length switch
        {
            4 => (BoardPictures.Mirror4, 15.5f),
            3 => (BoardPictures.Mirror3, 10.7f),
            _ => (BoardPictures.Mirror2, 7.5f),
        };
}
