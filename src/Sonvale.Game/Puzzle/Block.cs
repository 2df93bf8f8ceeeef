using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Puzzle;

/// <summary>One cell that can hold a block, and its three layers: the empty cell, the block and a placed block's effect.</summary>
public sealed partial class Block
{
    private const float PlacedFromSize = 0.45f;
    private const float GlowSize = 16;
    private const float GlowAlpha = 0.32f;

    private static readonly Color FastWrongTint = new(1, 0.5518868f, 0.5518868f);

    private readonly Board board;
    private readonly BloomingSprite? layer1;
    private BloomingSprite? layer2;
    private BloomingSprite? layer3;
    private BloomingSprite? glow;

    private bool isFixedBlock;
    private bool userActionState;

    /// <param name="noGO">The block only names a cell and is not seen.</param>
    public Block(int x, int y, Board board, bool isFixed, bool isCorrect, bool noGO = false)
    {
        (X, Y, this.board) = (x, y, board);
        if (!noGO)
            layer1 = AddLayer("Highlight", BoardOrder.Cell, board.Look.HighlightColor, board.Still);
        IsFixedBlock = isFixed;
        IsCorrectBlock = isCorrect;
    }

    public int X { get; private set; }
    public int Y { get; private set; }

    /// <summary>How many times the block has been dealt again onto a later level.</summary>
    public int Deals { get; private set; }
    public Vector2 LocalPosition => board.CellPosition(X, Y);

    /// <summary>The cell belongs to the solution.</summary>
    public bool IsCorrectBlock { get; set; }
    public bool IsWrongHint { get; set; }
    public bool IsCorrectHint { get; set; }
    public bool IsCorrectHintRelated => CorrectHintRelatedBlock is not null;

    /// <summary>The missing block that a hint shows as this one's image.</summary>
    public Block? CorrectHintRelatedBlock { get; set; }

    /// <summary>Taking the block back leaves its layers for the lesson's reset to remove.</summary>
    public bool InResetTutorial { get; set; }

    /// <summary>The block was given, or placed in an earlier step.</summary>
    public bool IsFixedBlock
    {
        get => isFixedBlock;
        set
        {
            if (value && layer2Object is null)
                CreateLayer2();
            isFixedBlock = value;
        }
    }

    /// <summary>The player has placed the block.</summary>
    public bool UserActionState
    {
        get => userActionState;
        set
        {
            userActionState = value && !isFixedBlock;
            if (userActionState)
                ShowPlaced();
            else if (!isFixedBlock && !InResetTutorial)
                ShowRemoved();
        }
    }

    public void Bloom(float delay)
    {
        layer1?.Bloom(delay: delay);
        layer2?.Bloom(delay: delay);
        glow?.Bloom(delay: delay);
    }

    public void SetRotation(float degrees)
    {
        layer1?.Rotation = degrees;
        layer2?.Rotation = degrees;
        layer3?.Rotation = degrees;
    }

    public void SetScale(float scale)
    {
        layer1?.UniformScale = scale;
        layer2?.UniformScale = scale;
        layer3?.UniformScale = scale;
    }

    /// <summary>Leaves only the empty cell, without any effect.</summary>
    public void DestroyBlockLayers()
    {
        bs?.DestroyShadows();
        layer2?.Destroy();
        RemoveEffect();
    }

    /// <summary>Takes away the shine of a placed block, which the next block placed may show.</summary>
    public void RemoveEffect()
    {
        if (layer3 is { IsAlive: true } effect)
            ObjectPool.Despawn(effect);
        layer3 = null;
    }

    public void Destroy()
    {
        DestroyBlockLayers();
        layer1?.Destroy();
    }

    /// <summary>Takes a fast-mode board's block off the board, keeping its pictures for <see cref="Deal"/>.</summary>
    public Block PutAway()
    {
        HideLayer2();
        layer1?.IsActive = false;
        return this;
    }

    /// <summary>Stands a block that was put away on a cell of the next level, the same as a new one.</summary>
    public void Deal(int x, int y, bool isFixed)
    {
        (X, Y) = (x, y);
        Deals++;
        (isFixedBlock, userActionState, IsCorrectBlock, IsWrongHint, IsCorrectHint) = (
            false,
            false,
            false,
            false,
            false
        );
        (CorrectHintRelatedBlock, InResetTutorial, isAnimating, isClearAnimating, fastComboLevel) = (
            null,
            false,
            false,
            false,
            0
        );
        if (layer1 is not null)
            Reuse(layer1, board.Look.HighlightColor);
        IsFixedBlock = isFixed;
    }

    private static Sprite? Living(Sprite? layer) => layer is { IsAlive: true } ? layer : null;

    private void ShowPlaced()
    {
        if (board.FastEffects is { } effects)
        {
            if (layer2Object is null)
                ShowFastPlacement(CreateLayer2(), effects);
            return;
        }
        if (layer2Object is null)
        {
            var block = CreateLayer2();
            block.Bloom(PlacedFromSize);
            block.AddComponent(new BoxShadowing(this, board.Look, board.Ripples)).GetStarted();
            board.TapSparks.Burst(LocalPosition, board.BlockColor);
        }
        if (layer3Object is null)
            CreateLayer3().Bloom();
    }

    private void ShowFastPlacement(Sprite block, FastBoardEffects effects)
    {
        if (effects.Place(this, board.gameObject, LocalPosition) is not { } effect)
            return;
        if (!IsCorrectBlock)
            block.Color = FastWrongTint;
        if (block.GetComponent<BoxShadowingParticle>() is { } pop)
            pop.Restart();
        else
            block.AddComponent(new BoxShadowingParticle());
        board.KeepFastEffect(effect);
    }

    private void ShowRemoved()
    {
        if (bs is { } shadowing)
            shadowing.DestroyBlock();
        else if (board.FastEffects is not null)
            HideLayer2();
        else
            layer2?.Destroy();
        RemoveEffect();
    }

    private void HideLayer2()
    {
        if (layer2 is not { IsAlive: true } shown)
            return;
        shown.GetComponent<BoxShadowingParticle>()?.Enabled = false;
        shown.IsActive = false;
        board.SpareBlockLayers.Push(shown);
        layer2 = null;
    }

    /// <summary>A layer shown again, as it was made and last in the order of the board's children.</summary>
    private void Reuse(BloomingSprite layer, Color color)
    {
        (layer.Color, layer.LocalPosition, layer.Rotation, layer.UniformScale, layer.Alpha) = (
            color,
            LocalPosition,
            0,
            1,
            1
        );
        layer.Picture = board.Look.SprtBlock;
        layer.IsActive = true;
        board.gameObject.Add(layer);
        layer.Rejoin();
    }

    /// <summary>Gives a block layer and its glow the colour of blocks, as a new one of that colour has.</summary>
    public static void Tint(BloomingSprite layer, Color color)
    {
        layer.Color = color;
        if (layer.Children is [BloomingSprite glow, ..])
            glow.Color = color.WithAlpha(GlowAlpha);
    }

    /// <summary>Makes a block layer for the board's spares, which play then takes up instead of making one.</summary>
    public void MakeSpareLayer()
    {
        var layer = NewBlockLayer();
        // On a fast board a block pops as it is placed: the spare has its pop ready, so that taking it up makes nothing.
        if (board.FastEffects is not null)
            layer.AddComponent(new BoxShadowingParticle { Enabled = false });
        layer.IsActive = false;
        board.SpareBlockLayers.Push(layer);
    }

    private BloomingSprite CreateLayer2()
    {
        if (board.SpareBlockLayers.TryPop(out var spare))
            Reuse(spare, board.BlockColor);
        layer2 = spare ?? NewBlockLayer();
        glow = layer2.Children.Count > 0 ? layer2.Children[0] as BloomingSprite : null;
        return layer2;
    }

    private BloomingSprite NewBlockLayer()
    {
        var layer = AddLayer("Block", BoardOrder.Block, board.BlockColor, board.Still);
        layer.Add(
            new BloomingSprite("Glow", BoardOrder.Glow)
            {
                Picture = Shapes.Glow,
                Size = new(GlowSize),
                Color = board.BlockColor.WithAlpha(GlowAlpha),
                StillLayer = board.Still,
            }
        );
        return layer;
    }

    private BloomingSprite CreateLayer3()
    {
        var layer = (BloomingSprite)board.EffectLayers.Spawn(board.gameObject, LocalPosition);
        (layer.Picture, layer.Color, layer.Material) = (
            board.Look.SprtBlock,
            Color.White,
            board.Look.BlockEffectMaterial
        );
        (layer.Rotation, layer.UniformScale, layer.Alpha) = (0, 1, 1);
        return layer3 = layer;
    }

    private BloomingSprite AddLayer(string name, int order, Color color, StillLayer? still) =>
        board.gameObject.Add(
            new BloomingSprite(name, order)
            {
                Picture = board.Look.SprtBlock,
                Color = color,
                LocalPosition = LocalPosition,
                StillLayer = still,
            }
        );
}
