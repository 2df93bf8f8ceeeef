/*
 * Puts hint sprites on blocks, sets the matching flags and rocks the blocks while any marker
 * remains. Show adds a Marker to the list and starts the tween; Hide and HideAll go through
 * Remove, which clears the sprite, angle and flags and stops the tween with the last marker. A
 * block with a partner is a correct hint, and one without is a wrong hint.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Puzzle;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Presentation;

/// <summary>The markers of one kind of hint. Each lies on a cell, which sways along with its partner, if it has one.</summary>
public sealed class HintMarkers
{
    private const int StepsPerSwing = 20;

    private readonly List<Marker> markers = [];
    private readonly Tween swaying;

    public HintMarkers(TweenDispatcher tweens, string site)
    {
        swaying = tweens.Add(TweenOrder.HintMarkers, site, Sway);
        swaying.StepsInLongFrames = true;
    }

    public void Show(Block block, Block? partner, Picture picture, Color color)
    {
        // A block without this object has nothing to carry the sprite, so it gets no marker and no
        // flag.
        if (block.layer1Object is not { } cell)
            return;
        var sprite = cell.Add(new BloomingSprite("Hint", BoardOrder.Marker) { Picture = picture, Color = color });
        sprite.Bloom();
        var marker = new Marker(block, partner, sprite);
        marker.SetFlags(isShown: true);
        markers.Add(marker);
        swaying.IsRunning = true;
    }

    public void Hide(Block block)
    {
        if (markers.Find(marker => marker.Block == block) is { } found)
            Remove(found);
    }

    public void HideAll()
    {
        // Remove shortens the list, so a foreach over it would throw.
        while (markers.Count > 0)
            Remove(markers[^1]);
    }

    private void Remove(Marker marker)
    {
        marker.Sprite.Destroy();
        marker.Turn(0);
        marker.SetFlags(isShown: false);
        markers.Remove(marker);
        swaying.IsRunning = markers.Count > 0;
    }

    private void Sway()
    {
        foreach (var marker in markers)
        {
            // Steps starts at 10, so steps 11 to 19 turn the block to -9, 20 to 39 bring it to 11,
            // and 40 to 59 take it back to -9.
            bool isCounterClockwise = ++marker.Steps / StepsPerSwing % 2 == 1;
            marker.Turn(marker.Angle + (isCounterClockwise ? 1 : -1));
        }
    }

    private sealed class Marker(Block block, Block? partner, Sprite sprite)
    {
        public Block Block => block;
        public Sprite Sprite => sprite;
        public int Steps { get; set; } = StepsPerSwing / 2;
        public float Angle { get; private set; }

        public void Turn(float angle)
        {
            block.SetRotation(Angle = angle);
            partner?.SetRotation(angle);
        }

        public void SetFlags(bool isShown)
        {
            if (partner is null)
            {
                block.IsWrongHint = isShown;
                return;
            }
            block.IsCorrectHint = isShown;
            // The partner gets a reference to the block instead of a flag of its own.
            partner.CorrectHintRelatedBlock = isShown ? block : null;
        }
    }
}
