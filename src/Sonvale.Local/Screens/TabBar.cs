/*
 * Lays out equal tabs in a row and slides one lit box behind the chosen one. Select is the single
 * place that changes the choice, the caption colours and the box, so they stay in step. A click
 * goes through Select and then Changed.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Local.Screens;

/// <summary>A pill of choices, of which one is lit.</summary>
internal sealed class TabBar<T> : RoundedBox
{
    private const float Inset = 8;

    private readonly RoundedBox light;
    private readonly List<(T Choice, Button Tab, Label Caption)> tabs = [];

    public TabBar(Vector2 size, Color lit, T first, params (T Choice, string Key)[] choices)
    {
        Size = size;
        Color = Color.White.WithAlpha(0.07f);
        var tabSize = new Vector2((size.X - 2 * Inset) / choices.Length, size.Y - 2 * Inset);
        // Added before the tabs so that it lies beneath their captions.
        light = Add(new RoundedBox { Size = tabSize, Color = lit });
        foreach (var (choice, key) in choices)
        {
            var caption = new LocalizedLabel(key)
            {
                Size = tabSize - new Vector2(32, 0),
                FontSize = size.Y * 0.4f,
                Font = Font.Medium,
                Wrap = false,
            };
            // The tab is not in the list yet, so tabs.Count is its index. Three tabs of width 200
            // come to -200, 0 and 200, and two to -100 and 100.
            var tab = Add(
                new Button(key)
                {
                    Size = tabSize,
                    AnchoredPosition = new((tabs.Count - (choices.Length - 1) / 2f) * tabSize.X, 0),
                    Children = { caption },
                    Clicked = () =>
                    {
                        // Selecting first lets Changed read the new choice from Selected. A click
                        // on the lit tab raises Changed too.
                        Select(choice);
                        Changed?.Invoke();
                    },
                }
            );
            tabs.Add((choice, tab, caption));
        }
        // This needs the filled list, and it does not raise Changed.
        Select(first);
    }

    public T Selected { get; private set; } = default!;
    public Action? Changed { get; init; }

    private void Select(T selected)
    {
        Selected = selected;
        foreach (var (choice, tab, caption) in tabs)
        {
            bool isLit = Equals(choice, selected);
            caption.Color = isLit ? Theme.Night : Theme.SoftText;
            if (isLit)
                light.AnchoredPosition = tab.AnchoredPosition;
        }
    }
}
