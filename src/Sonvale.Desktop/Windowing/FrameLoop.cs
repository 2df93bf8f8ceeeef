using System.Diagnostics;
using SDL;
using SkiaSharp;
using Sonvale.Engine.Scenes;

namespace Sonvale.Desktop.Windowing;

/// <summary>Runs a runtime in a window until it quits: events, steps, a picture, sleep.</summary>
public static class FrameLoop
{
    public static void Run(GameWindow window, Runtime runtime, bool logsPresses = false)
    {
        var events = new EventPump(window, runtime, logsPresses);
        var pacer = new FramePacer();
        Action<SKCanvas> draw = runtime.Draw;
        SceneObject? shown = null;
        window.Show();
        // The clock starts a step back, so that the first step is taken at once rather than a frame later.
        long last = Stopwatch.GetTimestamp() - (long)(FramePacer.StepSeconds * Stopwatch.Frequency);
        while (!runtime.IsQuitting)
        {
            events.Pump();
            long now = Stopwatch.GetTimestamp();
            var (count, seconds) = pacer.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            for (int i = 0; i < count; i++)
                runtime.Step(seconds);
            // SDL does nothing when the answer has not changed.
            _ = runtime.KeepsScreenAwake ? SDL3.SDL_DisableScreenSaver() : SDL3.SDL_EnableScreenSaver();
            if (count > 0 && window.IsVisible)
                window.Draw(draw);
            if (runtime.Scene != shown)
                runtime.Log.Write($"Showing {shown = runtime.Scene}");
            Sleep(pacer.SecondsUntilNextStep - Stopwatch.GetElapsedTime(now).TotalSeconds);
        }
        // Closing the window is leaving the game, and what it saves on leaving must be saved now too.
        runtime.SetPaused(true);
    }

    private static void Sleep(double seconds)
    {
        if (seconds > 0)
            SDL3.SDL_DelayNS((ulong)(seconds * SDL3.SDL_NS_PER_SECOND));
    }
}
