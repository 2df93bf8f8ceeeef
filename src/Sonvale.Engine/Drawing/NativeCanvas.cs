using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// Calls that the drawing library's own wrappers make with a new managed object each time, made here without one, so
/// that drawing a frame allocates nothing.
/// </summary>
internal static unsafe partial class NativeCanvas
{
    private const string Library = "libSkiaSharp";

    /// <summary>Draws triangles given in pixels, each corner with its place in the paint's shader or its colour.</summary>
    public static void DrawTriangles(
        SKCanvas canvas,
        ReadOnlySpan<SKPoint> corners,
        ReadOnlySpan<SKPoint> uvs,
        ReadOnlySpan<SKColor> colors,
        ReadOnlySpan<ushort> triangles,
        SKPaint paint
    )
    {
        nint vertices;
        fixed (SKPoint* positions = corners)
        fixed (SKPoint* places = uvs)
        fixed (SKColor* shades = colors)
        fixed (ushort* indices = triangles)
            vertices = MakeVertices(
                SKVertexMode.Triangles,
                corners.Length,
                positions,
                places,
                shades,
                triangles.Length,
                indices
            );
        if (vertices == 0)
            return;
        try
        {
            // The paint's colour or shader is all that is drawn: corner colours stand in for it where there are some.
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Dst, paint.Handle);
        }
        finally
        {
            UnrefVertices(vertices);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode,
        int vertexCount,
        SKPoint* positions,
        SKPoint* texs,
        SKColor* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void UnrefVertices(nint vertices);

    /// <summary>Gives the paint a new instance of the effect, made of these uniforms and children, and keeps none.</summary>
    /// <param name="uniforms">Laid out as the effect declares them.</param>
    /// <param name="local">From the effect's points to the canvas's local space, if they are not the same.</param>
    public static void SetShader(
        SKPaint paint,
        SKRuntimeEffect effect,
        ReadOnlySpan<byte> uniforms,
        ReadOnlySpan<nint> children,
        SKMatrix? local = null
    )
    {
        nint data;
        fixed (byte* bytes = uniforms)
            data = CopyData(bytes, uniforms.Length);
        nint shader;
        var matrix = local.GetValueOrDefault();
        fixed (nint* handles = children)
            shader = MakeShader(effect.Handle, data, handles, children.Length, local is null ? null : &matrix);
        UnrefData(data);
        SetPaintShader(paint.Handle, shader);
        if (shader != 0)
            UnrefShader(shader);
    }

    /// <summary>The shader with its points mapped once more, to be let go of with <see cref="ReleaseShader"/>.</summary>
    public static nint WithLocalMatrix(SKShader shader, SKMatrix matrix) => WithLocalMatrix(shader.Handle, &matrix);

    public static void ReleaseShader(nint shader) => UnrefShader(shader);

    /// <summary>A filter that multiplies colours by this one, to be let go of with <see cref="ReleaseColorFilter"/>.</summary>
    public static nint NewTintFilter(SKColor tint) => NewModeColorFilter((uint)tint, SKBlendMode.Modulate);

    /// <summary>Gives the paint the filter, which the paint then holds for itself.</summary>
    public static void SetColorFilter(SKPaint paint, nint filter) => SetPaintColorFilter(paint.Handle, filter);

    public static void ReleaseColorFilter(nint filter) => UnrefColorFilter(filter);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    private static partial nint NewModeColorFilter(uint color, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    private static partial void SetPaintColorFilter(nint paint, nint filter);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    private static partial void UnrefColorFilter(nint filter);

    [LibraryImport(Library, EntryPoint = "sk_data_new_with_copy")]
    private static partial nint CopyData(void* source, nint length);

    [LibraryImport(Library, EntryPoint = "sk_data_unref")]
    private static partial void UnrefData(nint data);

    [LibraryImport(Library, EntryPoint = "sk_runtimeeffect_make_shader")]
    private static partial nint MakeShader(
        nint effect,
        nint uniforms,
        nint* children,
        nint childCount,
        SKMatrix* local
    );

    [LibraryImport(Library, EntryPoint = "sk_shader_with_local_matrix")]
    private static partial nint WithLocalMatrix(nint shader, SKMatrix* matrix);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_shader")]
    private static partial void SetPaintShader(nint paint, nint shader);

    [LibraryImport(Library, EntryPoint = "sk_shader_unref")]
    private static partial void UnrefShader(nint shader);
}
