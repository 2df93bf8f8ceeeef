/*
 * Compiles a shader's source and, for each draw, sets it on a paint with the uniform values of
 * that moment. The constructor works out how many floats each uniform takes and where they lie, so
 * that Apply only copies numbers into place. Apply fills the same uniform buffer and child handles
 * on each call, so calls on one program must not overlap, and they must all come before Dispose.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>The compiled form of a material's shader.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly SKRuntimeEffect effect;
    private readonly (string Name, int Floats, int Offset)[] declared;
    private readonly float[] uniforms;
    private readonly nint[] children;
    /// <summary>
    /// It is -1 when the source has no child named _MainTex, and Apply then leaves the child
    /// handles as they are.
    /// </summary>
    private readonly int pictureChild;

    public ShaderProgram(string name, string source)
    {
        effect =
            SKRuntimeEffect.CreateShader(source, out string errors)
            ?? throw new InvalidDataException($"{name}: {errors}");
        var uniformNames = effect.Uniforms.ToList();
        int[] floats = [.. uniformNames.Select(uniform => FloatsOf(uniform, source))];
        // The counts must be known first, since the trial layout gives each uniform that many
        // numbers. An offset of -1 means that its marker was not found there.
        int[] offsets = FindOffsets(effect, floats);
        if (Array.IndexOf(offsets, -1) is >= 0 and var lost)
            throw new InvalidDataException($"{name}: the uniform {uniformNames[lost]} is not of floats.");
        declared = [.. uniformNames.Select((uniform, i) => (uniform, floats[i], offsets[i]))];
        uniforms = new float[effect.UniformSize / sizeof(float)];
        children = new nint[effect.Children.Count];
        pictureChild = effect.Children.ToList().IndexOf("_MainTex");
    }

    public bool ReadsPicture => effect.Children.Count > 0;

    /// <summary>Sets the paint's shader to the program with these values, allocating nothing.</summary>
    public void Apply(SKPaint paint, Material material, SKShader? picture, Color tint, Vector2 size, float time)
    {
        foreach (var (name, floats, offset) in declared)
        {
            // Each value is four floats wide, whatever was declared, and the copy below cuts it to
            // length: a _Tint of three floats drops the 1. A name the material has no value for
            // gives zeros.
            var value = name switch
            {
                "_Tint" => new Vector4(tint.R, tint.G, tint.B, 1),
                "_Size" => new Vector4(size, 0, 0),
                "_Time" => new Vector4(time),
                "_Phase" => Phase(material.GetFloat("_Speed") * time),
                _ => material.Values.GetValueOrDefault(name),
            };
            ReadOnlySpan<float> parts = MemoryMarshal.Cast<Vector4, float>(new Span<Vector4>(ref value));
            parts[..floats].CopyTo(uniforms.AsSpan(offset));
        }
        var bytes = MemoryMarshal.AsBytes(uniforms.AsSpan());
        // Without a mapping, or with one that has no inverse, such as a scale of zero, the
        // picture's own handle is used and nothing has to be released.
        if (material.Mapping is not { } mapping || !Matrix3x2.Invert(mapping, out var unmapping))
        {
            if (pictureChild >= 0)
                children[pictureChild] = picture?.Handle ?? 0;
            NativeCanvas.SetShader(paint, effect, bytes, children);
            return;
        }

        // The picture is read at the shader's points too, so it is mapped as they are.
        nint mapped = picture is null ? 0 : NativeCanvas.WithLocalMatrix(picture, ToSkia(mapping));
        if (pictureChild >= 0)
            children[pictureChild] = mapped;
        // The program takes the inverse of what the picture takes: for a mapping that doubles, 0.5
        // here and 2 there. The mapped handle was made for this call, so it is released, but only
        // once the shader is set.
        NativeCanvas.SetShader(paint, effect, bytes, children, ToSkia(unmapping));
        if (mapped != 0)
            NativeCanvas.ReleaseShader(mapped);
    }

    /// <summary>Worked out once for the draw, which would otherwise be done at every pixel.</summary>
    private static Vector4 Phase(float angle) => new(angle, MathF.Cos(angle), 0, 0);

    /// <summary>
    /// Matrix3x2 keeps its translation in the third row and SKMatrix in the third column, so the
    /// numbers are transposed: M31 becomes the shift in x.
    /// </summary>
    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public void Dispose() => effect.Dispose();

    /// <summary>Where each uniform lies among the floats, found once by laying out numbers that tell them apart.</summary>
    private static int[] FindOffsets(SKRuntimeEffect effect, int[] floats)
    {
        using var marked = new SKRuntimeEffectUniforms(effect);
        var names = effect.Uniforms.ToList();
        for (int i = 0; i < names.Count; i++)
        {
            float[] values = [.. Enumerable.Range(0, floats[i]).Select(k => Marker(i) + k)];
            marked.Add(names[i], floats[i] == 1 ? values[0] : (SKRuntimeEffectUniform)(ReadOnlySpan<float>)values);
        }
        using var data = marked.ToData();
        var laidOut = MemoryMarshal.Cast<byte, float>(data.AsSpan());
        int[] offsets = new int[names.Count];
        // The offsets count floats, not bytes. If a single float and then a pair are laid out as
        // 1000, 1016, 1017, the offsets are 0 and 1.
        for (int i = 0; i < names.Count; i++)
            offsets[i] = laidOut.IndexOf(Marker(i));
        return offsets;

        // Steps of 16 leave room for a uniform's four numbers, so no two uniforms share one. Whole
        // numbers of this size are exact as floats, so they can be searched for by equality.
        static float Marker(int uniform) => 1000 + 16 * uniform;
    }

    // The binding does not tell a uniform's type, so it is read from the declaration.
    private static int FloatsOf(string uniform, string source)
    {
        // The character before the space ends the type: "float2 _Size;" gives 2, and "float
        // _Time;" ends in a letter and gives 1.
        int end = source.IndexOf($" {uniform};", StringComparison.Ordinal);
        if (end < 1)
            throw new InvalidDataException($"Declare the uniform {uniform} by itself, as one to four floats.");
        return char.IsAsciiDigit(source[end - 1]) ? source[end - 1] - '0' : 1;
    }
}
