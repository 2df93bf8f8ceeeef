/*
 * Builds the row from the Row table: each entry becomes a button and a caption, kept in items so
 * that ButtonOf, NameOf and ShowSelected can find them by instrument. A click only calls the
 * action given; the highlight changes when ShowSelected is called. The guide at the pan flute is
 * built hidden in GuidePanel, and its FingerGuide hides it again after the taps.
 */
using System.Diagnostics.CodeAnalysis;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Home.Highlights;
using Sonvale.State;

namespace Sonvale.Screens.Home;

/// <summary>The seven instruments in a row that scrolls sideways.</summary>
public sealed class InstrumentStrip : ScrollView
{
    private const float Spacing = 280;
    private const float Diameter = 160;

    /// <summary>
    /// The order here is the order on the screen. The places follow from the length, but the
    /// content's width in the constructor does not and has to be changed along with it.
    /// </summary>
    private static readonly (Instrument Instrument, string Icon, string Key)[] Row =
    [
        (Instrument.Piano, "piano", "INSTRUMENT_PIANO"),
        (Instrument.PanFlute, "pan-flute", "INSTRUMENT_PAN_FLUTE"),
        (Instrument.Santur, "santur", "INSTRUMENT_SANTUR"),
        (Instrument.Bells, "bells", "INSTRUMENT_BELLS"),
        (Instrument.HangDrum, "hang-drum", "INSTRUMENT_HANG_DRUM"),
        (Instrument.Whistle, "whistle", "INSTRUMENT_WHISTLE"),
        (Instrument.Guitar, "guitar", "INSTRUMENT_GUITAR"),
    ];

    private readonly Dictionary<Instrument, (RoundButton Button, Label Name)> items = [];

    /// <summary>
    /// Spares callers the required members; the compiler does not check that the constructor really
    /// sets them.
    /// </summary>
    [SetsRequiredMembers]
    public InstrumentStrip(Action<Instrument> clicked)
        : base("Instruments")
    {
        Size = new(1080, 290);
        Horizontal = true;
        // The outer captions end 970 from the middle, which leaves 65 of the 2070 at each end.
        Content = new Widget("Scroller") { Size = new(2070, 290) };
        foreach (var (place, (instrument, icon, key)) in Row.Index())
        {
            // Whole-number division gives 3 for seven entries, so the bells stand at 0, the piano
            // at -840 and the guitar at 840.
            float x = (place - Row.Length / 2) * Spacing;
            items[instrument] = (
                Content.Add(
                    new RoundButton(Icons.Named(icon), () => clicked(instrument), Diameter)
                    {
                        AnchoredPosition = new(x, 30),
                    }
                ),
                Content.Add(
                    new LocalizedLabel(key)
                    {
                        Size = new(Spacing - 20, 70),
                        AnchoredPosition = new(x, -94),
                        FontSize = Theme.CaptionSize,
                        Wrap = false,
                    }
                )
            );
        }

        var ripple = new Ring { Size = new(70) };
        var finger = new Image
        {
            Picture = Icons.Named("finger"),
            Size = new(130),
            Pivot = new(0.6f, 0.1f),
            AnchoredPosition = new(40, -135),
        };
        var sparkle = new Image
        {
            Picture = Shapes.Spark,
            UniformScale = 0.25f,
            AnchoredPosition = new(-62, 62),
            Components = { new FlashLight(specialFlash: true) },
        };
        // Comes after the loop because ButtonOf reads items, which the loop fills.
        GuidePanel = Content.Add(
            new Widget("Pan flute guide")
            {
                IsActive = false,
                AnchoredPosition = ButtonOf(Instrument.PanFlute).AnchoredPosition,
                Children = { ripple, finger, sparkle },
                Components = { new FingerGuide(finger, ripple) },
            }
        );
    }

    public Widget GuidePanel { get; }

    /// <summary>The captions from left to right.</summary>
    public IEnumerable<Label> Names => Row.Select(item => NameOf(item.Instrument));

    /// <summary>
    /// Throws KeyNotFoundException for an instrument that is not in Row.
    /// </summary>
    public RoundButton ButtonOf(Instrument instrument) => items[instrument].Button;

    public Label NameOf(Instrument instrument) => items[instrument].Name;

    /// <summary>
    /// Repaints the whole row, so the instrument selected before need not be known.
    /// </summary>
    public void ShowSelected(Instrument selected)
    {
        foreach (var (instrument, (button, name)) in items)
        {
            bool isSelected = instrument == selected;
            button.Circle.Color = isSelected ? Color.White.WithAlpha(0.18f) : Theme.Night.WithAlpha(0.2f);
            button.Circle.OutlineColor = Color.White.WithAlpha(isSelected ? 1 : 0.3f);
            button.Icon.Alpha = isSelected ? 1 : 0.65f;
            name.Color = isSelected ? Color.White : Theme.SoftText;
        }
    }
}
