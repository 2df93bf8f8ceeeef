using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>The compiled form of a material's shader.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly SKRuntimeEffect effect;
    private readonly SKRuntimeEffectUniforms uniforms;
    private readonly SKRuntimeEffectChildren children;
    private readonly (string Name, int Floats)[] declared;

    public ShaderProgram(string name, string source)
    {
        effect =
            SKRuntimeEffect.CreateShader(source, out string errors)
            ?? throw new InvalidDataException($"{name}: {errors}");
        uniforms = new(effect);
        children = new(effect);
        declared = [.. effect.Uniforms.Select(uniform => (uniform, FloatsOf(uniform, source)))];
    }

    public bool ReadsPicture => effect.Children.Count > 0;

    public SKShader Instantiate(Material material, SKShader? picture, Color tint, Vector2 size, float time)
    {
        foreach (var (name, floats) in declared)
        {
            var value = name switch
            {
                "_Tint" => new Vector4(tint.R, tint.G, tint.B, 1),
                "_Size" => new Vector4(size, 0, 0),
                "_Time" => new Vector4(time),
                _ => material.Values.GetValueOrDefault(name),
            };
            ReadOnlySpan<float> parts = MemoryMarshal.Cast<Vector4, float>(new Span<Vector4>(ref value));
            uniforms.Add(name, floats == 1 ? value.X : (SKRuntimeEffectUniform)parts[..floats]);
        }
        if (ReadsPicture)
            children["_MainTex"] = picture;
        return effect.ToShader(uniforms, children);
    }

    public void Dispose()
    {
        uniforms.Dispose();
        children.Dispose();
        effect.Dispose();
    }

    // The binding does not tell a uniform's type, so it is read from the declaration.
    private static int FloatsOf(string uniform, string source)
    {
        int end = source.IndexOf($" {uniform};", StringComparison.Ordinal);
        if (end < 1)
            throw new InvalidDataException($"Declare the uniform {uniform} by itself, as one to four floats.");
        return char.IsAsciiDigit(source[end - 1]) ? source[end - 1] - '0' : 1;
    }
}
