using System.Collections.Concurrent;
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// The compiled shaders of the materials, each made once, where it is first asked for or ahead on another thread. One
/// asked for while it is being made ahead waits for that.
/// </summary>
internal sealed class ShaderPrograms : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<ShaderProgram>> programs = new();
    private readonly Runtime runtime;

    // Made once, so that a frame that finds its program allocates nothing.
    private readonly Func<string, Lazy<ShaderProgram>> compiling;

    public ShaderPrograms(Runtime runtime)
    {
        this.runtime = runtime;
        compiling = Compiling;
    }

    public ShaderProgram this[string material] =>
        (programs.TryGetValue(material, out var program) ? program : programs.GetOrAdd(material, compiling)).Value;

    public void CompileAhead(IEnumerable<string> materials)
    {
        foreach (string material in materials)
            _ = Task.Run(() => this[material]);
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            if (program.IsValueCreated)
                program.Value.Dispose();
        programs.Clear();
    }

    private Lazy<ShaderProgram> Compiling(string material) =>
        new(() => new ShaderProgram(material, runtime.Content.ReadText(material + ".sksl")));
}
