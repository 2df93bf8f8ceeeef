/*
 * Keeps the chosen instrument in step across the strip, the saved game data and the music.
 * MakeInstruments places the strip at the stored choice without a glide or a sound. A tap goes
 * through OnInstrumentClicked, which starts the glide and then selects under a failure guard. The
 * glide runs over several frames as a sequence, and a new one replaces the last.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.Screens.Home;
using Sonvale.Screens.Home.Highlights;
using Sonvale.State;

namespace Sonvale.Audio;

/// <summary>The home screen's strip of instruments: which one is chosen, and the glide that brings it into view.</summary>
public sealed class InstrumentController(InstrumentController.IUses scene)
    : MainSceneComponent<InstrumentController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AnimationController Animation { get; }
        HomeScreen HomeScreen { get; }
        MusicController Music { get; }
        SFXController Sfx { get; }
    }

    private const float AutoScrollMaxTime = 0.2f;

    private static readonly Dictionary<Instrument, (float ScrollX, string Site)> Places = new()
    {
        [Instrument.Piano] = (495, "IC104:"),
        [Instrument.PanFlute] = (495, "IC102:"),
        [Instrument.Santur] = (300, "IC103:"),
        [Instrument.Bells] = (20, "IC104:"),
        [Instrument.HangDrum] = (-250, "IC105:"),
        [Instrument.Whistle] = (-495, "IC106:"),
        [Instrument.Guitar] = (-495, "IC107:"),
    };

    private Instrument lastInstrument;
    private Sequence? glide;

    public SceneObject GuidePanel => Strip.GuidePanel;

    /// <summary>
    /// A stored value that names no instrument falls back to Piano.
    /// </summary>
    private static Instrument Stored => Enum.IsDefined(GameData.Instrument) ? GameData.Instrument : Instrument.Piano;

    private InstrumentStrip Strip => Scene.HomeScreen.Instruments;

    public void MakeInstruments()
    {
        Strip.Content.LocalX = Places[Stored].ScrollX;
        InitializePanel();
    }

    public void InitializePanel() => Strip.ShowSelected(lastInstrument = Stored);

    public void OnInstrumentClicked(Instrument instrument)
    {
        if (Scene.Animation.ClosedOpenMenu())
            return;
        // Scrolls even if this instrument is already chosen, a case in which Select returns early.
        GoToScroll(instrument);
        Errors.Guard(Places[instrument].Site, () => Select(instrument), show: true);
    }

    public void GoToScroll(Instrument selectedInstrument)
    {
        // The old glide and the strip's own movement would otherwise pull against the new glide,
        // which starts from wherever the strip is now.
        glide?.Stop();
        Strip.StopMovement();
        glide = Run(Glide(Strip.Content.LocalX, Places[selectedInstrument].ScrollX));
    }

    private void Select(Instrument instrument)
    {
        // Comes before the equality test, so a tap on an already chosen PanFlute still ends the
        // guide.
        if (instrument == Instrument.PanFlute && GuidePanel.IsActive)
            GuidePanel.GetComponent<FingerGuide>()!.EndAnim();
        if (instrument == lastInstrument)
            return;
        Scene.Sfx.PlayButtonSound();
        Strip.ShowSelected(lastInstrument = instrument);
        GameData.Instrument = instrument;
        Scene.Music.SwitchInstrument(instrument);
    }

    private IEnumerable<Wait> Glide(float from, float to)
    {
        for (float time = 0; time < AutoScrollMaxTime; )
        {
            yield return Wait.NextFrame;
            // A long step adds no time, so a hitch does not make the strip jump. The cap below
            // settles the end: 0.19 s plus 0.02 s gives 1.05, taken as 1, and the strip lands on
            // its target.
            if (!Time.IsLongStep)
                time += Time.Delta;
            Strip.Content.LocalX = float.Lerp(from, to, MathF.Min(1, time / AutoScrollMaxTime));
        }
    }
}
