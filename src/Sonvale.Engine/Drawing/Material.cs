namespace Sonvale.Engine.Drawing;

/// <summary>
/// An SkSL shader of the content with values for its uniforms. Its <c>main</c> gets a point from (0, 0) at the top left
/// to (1, 1) and returns a premultiplied colour, which is then faded by the drawn object's alpha. If it declares them it
/// also gets <c>shader _MainTex</c> (the picture, in the same coordinates), <c>float4 _Tint</c> (the object's colour,
/// opaque), <c>float2 _Size</c> (the object's size), <c>float _Time</c> (seconds) and <c>float2 _Phase</c> (the
/// material's <c>_Speed</c> times the time, and its cosine).
/// </summary>
/// <param name="path">The file without its ".sksl": "Shaders/vignette".</param>
public sealed class Material(string path)
{
    public string Path { get; } = path;

    internal Dictionary<string, Vector4> Values { get; } = [];

    /// <summary>The share of the box, about its middle, outside which the shader gives nothing, and so is not run.</summary>
    public float Reach { get; private set; } = 1;

    /// <summary>Given an opaque picture, its shader gives opaque colours all over, so what lies under need not be read.</summary>
    public bool IsOpaque { get; private set; }

    public Material Opaque()
    {
        IsOpaque = true;
        return this;
    }

    public Material WithReach(float reach)
    {
        Reach = Math.Clamp(reach, 0, 1);
        return this;
    }

    /// <summary>Counts the changes of its values, so that pixels shaded with older ones are not taken for new.</summary>
    internal int Version { get; private set; }

    /// <summary>The ring about the box's middle outside which the shader gives nothing, in shares of half its width.</summary>
    public (float Inner, float Outer)? Ring { get; private set; }

    /// <summary>
    /// Runs the shader only about the ring between the two distances from the middle, in shares of half the box's
    /// width. Its outer edge may run a little beyond the box, where the picture is that at the box's edge.
    /// </summary>
    public Material WithRing(float inner, float outer)
    {
        Ring = (Math.Clamp(inner, 0, 1), Math.Max(outer, inner));
        return this;
    }

    /// <summary>
    /// The half widths, in shares of half the box's width, of the slanted sides outside which the shader gives nothing
    /// but its smoothing, and how many pixels that reaches beyond them.
    /// </summary>
    public (float Top, float Bottom, float Pixels)? Slant { get; private set; }

    /// <summary>
    /// Runs the shader only between two sides that slant alike from the top of the box to its bottom, about its
    /// middle, at these half widths in shares of half the box's width, moved out by a number of pixels for a shader
    /// that smooths its edges over them at any size.
    /// </summary>
    public Material WithSlant(float top, float bottom, float pixels = 0)
    {
        Slant = (Math.Clamp(top, 0, 1), Math.Clamp(bottom, 0, 1), Math.Max(0, pixels));
        return this;
    }

    /// <summary>
    /// Where the shader finds each point of the box, and the picture with it: an affine map from the unit square, which
    /// the shader's caller may change before each drawing; none for the unit square itself. Whatever the map makes of
    /// a point is worked out at the corners of what is drawn, so a shader given its point in the terms it works in
    /// spends nothing on each pixel to find them.
    /// </summary>
    public Matrix3x2? Mapping { get; set; }

    public float GetFloat(string name) => Values.GetValueOrDefault(name).X;

    public Material SetFloat(string name, float value) => Set(name, new(value, 0, 0, 0));

    public Material SetVector(string name, Vector4 value) => Set(name, value);

    public Material SetColor(string name, Color color) => Set(name, new(color.R, color.G, color.B, color.A));

    private Material Set(string name, Vector4 value)
    {
        Values[name] = value;
        Version++;
        return this;
    }
}
