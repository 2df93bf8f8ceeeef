/*
 * Stacks widgets of known height in a scrolling column and keeps a thumb beside them. Show
 * replaces the rows and places them once, and FollowScrolling then runs in every step to switch
 * rows on or off and to move the thumb. Each row needs its final size before Show, since it is
 * read only there.
 */
using System.Diagnostics.CodeAnalysis;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Local.Screens;

/// <summary>Rows that scroll from under a header to the bottom of the screen. Only those in view are drawn.</summary>
internal sealed class RowList : ScrollView
{
    private const float Gap = 20;
    private const float Margin = 36;

    private readonly RoundedBox thumb = new()
    {
        Anchors = Anchors.TopRight,
        Pivot = new(0.5f, 1),
        Color = Color.White.WithAlpha(0.35f),
    };
    private Widget[] rows = [];

    [SetsRequiredMembers]
    public RowList(float headerHeight)
        : base("Rows")
    {
        Anchors = Anchors.Stretch;
        Pivot = new(0.5f, 0);
        // With stretched anchors the size is relative to the parent, so the negative height leaves
        // the header free. The pivot at the bottom puts that gap at the top.
        Size = new(0, -headerHeight);
        Vertical = true;
        Content = new Widget { Anchors = Anchors.Top, Pivot = new(0.5f, 1) };
        Add(
            new Image("Rule")
            {
                Anchors = new(new(0, 1), Vector2.One),
                Pivot = new(0.5f, 1),
                Size = new(0, 2),
                Color = Theme.Hairline,
            }
        );
        Add(thumb);
        AddComponent(new EveryStep(_ => FollowScrolling()));
    }

    public void Show(IEnumerable<Widget> newRows)
    {
        Content.DestroyChildren();
        rows = [.. newRows];
        float depth = Margin;
        foreach (var row in rows)
        {
            row.Anchors = Anchors.Top;
            // Positions are those of row middles, downwards from the top. Rows of height 176 come
            // to -124 and -320.
            row.AnchoredPosition = new(0, -depth - row.Size.Y / 2);
            Content.Add(row);
            depth += row.Size.Y + Gap;
        }
        Content.Size = new(0, depth + Margin);
        Content.AnchoredPosition = Vector2.Zero;
        StopMovement();
        FollowScrolling();
    }

    private void FollowScrolling()
    {
        float view = Rect.Size.Y,
            whole = Content.Size.Y,
            scrolled = Content.AnchoredPosition.Y;
        // A row is in view while its middle is nearer to the middle of the view than half of both
        // heights together. In a view of 1000, unscrolled, a row of 176 at -124 is 376 away, under
        // the limit of 588.
        foreach (var row in rows)
            row.IsActive = MathF.Abs(row.AnchoredPosition.Y + scrolled + view / 2) < (view + row.Size.Y) / 2;

        float track = view - 2 * Margin;
        thumb.IsActive = whole > view;
        thumb.Size = new(8, track * view / whole);
        thumb.AnchoredPosition = new(-34, -Margin - track * scrolled / whole);
    }
}
