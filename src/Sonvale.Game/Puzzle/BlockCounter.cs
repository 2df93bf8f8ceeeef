using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;

namespace Sonvale.Puzzle;

/// <summary>Shows how many blocks are left to place: as a row of small blocks in the first world, else as a number.</summary>
public sealed partial class BlockCounter : Widget
{
    private const int MostPips = 10;
    private const float PipSize = 44;
    private const float PipSpacing = 56;
    private const float LeftAlpha = 0.9f;
    private const float SpentAlpha = 0.2f;

    public BlockCounter()
        : base("Block counter")
    {
        newBlockCountList =
        [
            .. Enumerable.Range(0, MostPips).Select(_ => new RoundedBox { Size = new(PipSize), CornerRadius = 11 }),
        ];
        blockCountNew = Add(new Widget("Row") { Children = { newBlockCountList } });
        blockCount = Add(
            new RoundedBox("Number")
            {
                Size = new(136),
                Color = Theme.Night.WithAlpha(0.3f),
                OutlineColor = Color.White.WithAlpha(0.65f),
                OutlineWidth = Theme.LineWidth,
                Children = { txtBlockRemainCount },
            }
        );
    }

    public bool IsRow
    {
        get => blockCountNew.IsActive;
        set => (blockCountNew.IsActive, blockCount.IsActive) = (value, !value);
    }

    public Widget Shown => IsRow ? blockCountNew : blockCount;

    /// <summary>Begins a step of so many blocks.</summary>
    public void SetUp(int total)
    {
        int pips = Math.Min(total, MostPips);
        for (int i = 0; i < MostPips; i++)
        {
            newBlockCountList[i].IsActive = i < pips;
            newBlockCountList[i].LocalX = (i - (pips - 1) / 2f) * PipSpacing;
        }
        Refresh(total);
    }

    public void Refresh(int left)
    {
        // A tap changes the count, so it is drawn from digits shaped once rather than laid out anew. Wrong blocks
        // placed beyond the count take it below zero, which is written as text.
        if (left >= 0)
            txtBlockRemainCount.ShowCount(left, LocalizationManager.instance?.Language.Zero ?? '0');
        else
            txtBlockRemainCount.Text = LocalizationManager.NumberOf(left);
        for (int i = 0; i < MostPips; i++)
            newBlockCountList[i].Color = Color.White.WithAlpha(i < left ? LeftAlpha : SpentAlpha);
    }
}
