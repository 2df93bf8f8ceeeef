using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation;
using Sonvale.Presentation.Background;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Puzzle;

/// <summary>A level laid out in the scene: its blocks and mirrors, with the cameras centred on them. One board shows level after level.</summary>
public sealed partial class Board(
    SceneObject boardParent,
    Cameras cameras,
    BackgroundLayers background,
    FastBoardEffects? fastEffects = null
)
{
    private const float FastCameraY = 5;

    /// <summary>World units a second at which a new level unfolds from its middle.</summary>
    private const float BloomSpeed = 170;
    private const float MirrorBloomDelay = 0.12f;

    /// <summary>A ripple lasts up to 0.9 s, a pan flute's, and quick taps come four or five a second.</summary>
    private const int KeptRipples = 6;

    private readonly Stack<Block> spareBlocks = new();
    private readonly Stack<Mirror> spareMirrors = new();

    // What the level in hand is read into, kept from level to level.
    private readonly List<Cell> given = [];
    private readonly List<MirrorPlacement> placements = [];
    private readonly List<Cell> standing = [];
    private Solution? solution;

    /// <summary>
    /// While they stand still, the empty cells, the mirrors, the blocks and their glows are drawn as one picture. A
    /// fast-mode board changes at every tap, and has none.
    /// </summary>
    public StillLayer? Still { get; } = fastEffects is null ? new() : null;

    public FastBoardEffects? FastEffects => fastEffects;
    public BoardLook Look { get; private set; } = new(Color.Clear, Color.White);

    /// <summary>One block for each block cell, in scan order.</summary>
    public List<Block> BlockList { get; } = [];
    public List<Mirror> MirrorList { get; } = [];

    /// <summary>
    /// Block layers, each with its glow, for any block to show: those that a fast-mode board's blocks gave back, or those
    /// that a level's board made ahead of its taps.
    /// </summary>
    internal Stack<BloomingSprite> SpareBlockLayers { get; } = new();

    /// <summary>The sparks of a level's placed blocks; a fast-mode board has effects of its own.</summary>
    internal TapSparks TapSparks => field ??= new(gameObject);

    /// <summary>The ripples of a level's placed and taken blocks, kept on the board for the next taps.</summary>
    internal ObjectPool Ripples { get; } = new(static () => new BloomingSprite("Ripple", BoardOrder.Marker));

    /// <summary>The shining hearts of a level's placed blocks, kept on the board for the next blocks placed.</summary>
    internal ObjectPool EffectLayers { get; } =
        new(static () => new BloomingSprite("BlockEffect", BoardOrder.BlockEffect));

    /// <summary>The number of blocks to place in the first step.</summary>
    public int CorrectBlockCount { get; private set; }

    public int LvlBoardX => level.BoardX;
    public float Height => 2 * interval * LvlBoardX;
    public Color BlockColor => Look.BlockColor;
    public bool IsAnimating => BlockList.Exists(static block => block.isAnimating);

    private Solution Solution => solution ?? throw new InvalidOperationException("The board holds no level.");

    public void SetNewLevel(Level level, BoardLook look)
    {
        Clear();
        (this.level, Look) = (level, look);
        AdjustCamera();
        given.Clear();
        level.AddGivenCells(given);
        placements.Clear();
        level.AddMirrors(placements);
        var grid = level.Grid;
        for (int index = 0; index < grid.BlockCount; index++)
            BlockList.Add(NewBlock(grid.BlockAt(index), isFixed: given.Contains(grid.BlockAt(index))));
        foreach (var mirror in placements)
            MirrorList.Add(NewMirror(mirror));
        BeginStep(1);
        CorrectBlockCount = CountCorrectBlocks();

        // Fast mode slides its board in, and has no time to lose.
        if (fastEffects is not null)
            return;
        foreach (var block in BlockList)
            block.Bloom(Vector2.Distance(block.LocalPosition, level.Grid.Middle) / BloomSpeed);
        TapSparks.Prepare();
        Ripples.Fill(gameObject, KeptRipples);
        KeepSpareLayers();
    }

    /// <summary>Fixes the placed blocks and brings in the mirrors of a step, counted from 1.</summary>
    public void SetPlevelStep(int step)
    {
        if (!level.IsPLevel || step > level.StepsMirrorCount.Count)
            return;
        foreach (var block in BlockList.Where(block => block.UserActionState))
            (block.IsFixedBlock, block.IsCorrectBlock, block.UserActionState) = (true, false, false);
        BeginStep(step);
        KeepSpareLayers();
    }

    public Vector2 CellPosition(int x, int y) => level.Grid.Centre(new(x, y));

    public bool HasBoardClicked(Vector2 clickPosition) => level.Grid.Contains(clickPosition);

    public Block GetClickedBlock(Vector2 clickPosition) => BlockAt(level.Grid.NearestBlock(clickPosition));

    public int CountCorrectBlocks()
    {
        int count = 0;
        foreach (var block in BlockList)
            count += block.IsCorrectBlock ? 1 : 0;
        return count;
    }

    /// <summary>Every correct block is placed. Wrong ones are not looked at.</summary>
    public bool IsWin() => !BlockList.Exists(IsMissing);

    /// <summary>The last hint in scan order; none when that is already shown, or nothing is missing.</summary>
    public CorrectHint? FindCorrectHintParams() =>
        AllHints().LastOrDefault() is { NotPlacedBlock.IsCorrectHint: false } hint ? hint : null;

    public List<CorrectHint> FindAllCorrectHintParams() =>
        [.. AllHints().Where(hint => !hint.NotPlacedBlock.IsCorrectHint)];

    /// <summary>Adds to a list the cells to fill that are one reflection away from a block.</summary>
    public void AddCorrectImages(Block block, List<Cell> cells) => Solution.AddCorrectImages(CellOf(block), cells);

    /// <summary>
    /// Makes, on a fast-mode board that shows its largest level, a block layer for every cell, so many mirrors and the
    /// effects of taps, so that the round takes them up rather than making them as it goes.
    /// </summary>
    public void KeepSpares(int mirrors)
    {
        while (SpareBlockLayers.Count < BlockList.Count)
            BlockList[0].MakeSpareLayer();
        while (spareMirrors.Count < mirrors)
            spareMirrors.Push(new Mirror(0, 0, 2, isRotate: false, 1, gameObject) { StillLayer = Still }.PutAway());
        fastEffects?.Prepare(gameObject);
    }

    /// <summary>
    /// Makes, on the board of a level, a block layer and an effect for each block that the step asks for, so that a tap
    /// takes them up rather than making them. Those left over from an earlier level take the colour of this one.
    /// </summary>
    private void KeepSpareLayers()
    {
        if (fastEffects is not null || BlockList.Count == 0)
            return;
        foreach (var spare in SpareBlockLayers)
            Block.Tint(spare, BlockColor);
        for (int missing = CountCorrectBlocks() - SpareBlockLayers.Count; missing > 0; missing--)
            BlockList[0].MakeSpareLayer();
        EffectLayers.Fill(gameObject, CountCorrectBlocks());
    }

    /// <summary>Remembers an effect of a placement, which may be one that has played before and come back.</summary>
    public void KeepFastEffect(SceneObject effect)
    {
        fastModeBubbles.RemoveAll(static bubble => !bubble.IsActive || !bubble.IsAlive);
        if (!fastModeBubbles.Contains(effect))
            fastModeBubbles.Add(effect);
    }

    /// <summary>Takes away the effects of placements that are still playing.</summary>
    public void ClearFastEffects()
    {
        foreach (var bubble in fastModeBubbles)
            if (bubble is { IsActive: true, IsAlive: true })
                fastEffects?.TakeAway(bubble);
        fastModeBubbles.Clear();
    }

    /// <summary>Takes the level away. A fast-mode board keeps its blocks and mirrors for the next one.</summary>
    public void Clear()
    {
        foreach (var block in BlockList)
        {
            if (fastEffects is null)
                block.Destroy();
            else
                spareBlocks.Push(block.PutAway());
        }
        foreach (var mirror in MirrorList)
        {
            if (fastEffects is null)
                mirror.Destroy();
            else
                spareMirrors.Push(mirror.PutAway());
        }
        BlockList.Clear();
        MirrorList.Clear();
    }

    private static Cell CellOf(Block block) => new(block.X, block.Y);

    private Block NewBlock(Cell cell, bool isFixed)
    {
        if (!spareBlocks.TryPop(out var block))
            return new(cell.X, cell.Y, this, isFixed, isCorrect: false);
        block.Deal(cell.X, cell.Y, isFixed);
        return block;
    }

    private Mirror NewMirror(MirrorPlacement placement)
    {
        var (x, y, size, isHorizontal, step) = placement;
        if (!spareMirrors.TryPop(out var mirror))
            return new(x, y, size, isHorizontal, step, gameObject) { StillLayer = Still };
        mirror.Place(x, y, size, isHorizontal, step);
        return mirror;
    }

    private static bool IsMissing(Block block) => block is { IsCorrectBlock: true, UserActionState: false };

    private Block BlockAt(Cell cell) => BlockList[level.Grid.IndexOf(cell)];

    private IEnumerable<CorrectHint> AllHints() =>
        from missing in BlockList.Where(IsMissing)
        from partner in Solution.Images(CellOf(missing)).Select(BlockAt)
        where partner.IsFixedBlock || partner.UserActionState
        select new CorrectHint(partner, missing);

    private void BeginStep(int step)
    {
        foreach (var mirror in MirrorList)
        {
            mirror.gameObject.IsActive = mirror.Step == step;
            if (fastEffects is null)
                mirror.Bloom(step == 1 ? MirrorBloomDelay : 0);
        }
        standing.Clear();
        foreach (var block in BlockList)
            if (block.IsFixedBlock)
                standing.Add(CellOf(block));
        // A fast-mode board solves each level in the memory of the last; any other keeps its solution to itself.
        if (fastEffects is null || solution is null)
            solution = new();
        solution.Solve(level.Grid, standing, placements, step);
        for (int i = 0; i < solution.Cells.Count; i++)
            BlockAt(solution.Cells[i]).IsCorrectBlock = true;
    }

    private void AdjustCamera()
    {
        var middle = level.Grid.Middle;
        var view = fastEffects is null ? middle : middle with { Y = FastCameraY };
        cameras.Main.Position = view;
        (background.BGLayer1.Position, background.BGLayer2.Position) = (view, view);
        (background.BGLayer3.Position, background.BGLayer4.Position) = (view, view);
        if (cameras.Special.IsActive)
            cameras.Special.Position = fastEffects is null ? middle : middle with { Y = 0 };
        if (fastEffects is not null)
            background.BGFast.LocalY = FastCameraY;
    }
}
