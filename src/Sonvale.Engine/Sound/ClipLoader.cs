/*
 * Clips load on pool threads, chained one behind another or in a task of their own, and failures
 * wait in a concurrent queue until AudioMixer.Advance polls them.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Sonvale.Engine.Sound;

/// <summary>Makes clips on worker threads: preloads one after another, and a clip that is waited for at once.</summary>
internal sealed class ClipLoader
{
    private readonly ConcurrentQueue<Exception> failures = new();
    /// <summary>
    /// The tail of the preload chain, replaced without a lock, so Enqueue must not run on two
    /// threads at once.
    /// </summary>
    private Task queue = Task.CompletedTask;

    public void Enqueue(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            clip.Want();
            queue = queue.ContinueWith(_ => Load(clip), TaskScheduler.Default);
        }
    }

    public void Hurry(AudioClip clip)
    {
        clip.Want();
        Task.Run(() => Load(clip));
    }

    public bool TryTakeFailure([NotNullWhen(true)] out Exception? failure) => failures.TryDequeue(out failure);

    private void Load(AudioClip clip)
    {
        try
        {
            clip.LoadIfWanted();
        }
        catch (Exception failure)
        {
            // Caught here because nobody awaits these tasks.
            failures.Enqueue(new InvalidOperationException($"The clip {clip.Name} could not be made.", failure));
        }
    }
}
