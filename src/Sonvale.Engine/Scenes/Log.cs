namespace Sonvale.Engine.Scenes;

/// <summary>The run's log. The game may switch it off, unless whoever started the game asked to keep it.</summary>
public sealed class Log(TextWriter output, bool keepOn = false)
{
    public bool Enabled
    {
        get => field || keepOn;
        set;
    } = true;

    /// <summary>May be called from any thread.</summary>
    public void Write(string line)
    {
        if (!Enabled)
            return;
        lock (output)
            output.WriteLine(line);
    }
}
