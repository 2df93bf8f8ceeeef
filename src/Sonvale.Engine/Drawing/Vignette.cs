using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>The darkness that closes in from the edges of the screen, drawn over the square from -1 to 1.</summary>
internal static class Vignette
{
    private const int Stops = 8;
    private const float Corner = 1.42f;
    private const float FullIntensity = 3;

    public static void Draw(Painter painter, float intensity)
    {
        // The middle stays clear until late, and is then closed too.
        float closing = MathF.Pow(MathF.Min(1, intensity / FullIntensity), 4);
        var colors = new SKColor[Stops];
        for (int i = 0; i < Stops; i++)
        {
            float distance = Corner * i / (Stops - 1);
            float light = MathF.Exp(-intensity * intensity * distance * distance) * (1 - closing);
            colors[i] = Color.Black.WithAlpha(1 - light).ToSkia();
        }

        using var shade = SKShader.CreateRadialGradient(SKPoint.Empty, Corner, colors, SKShaderTileMode.Clamp);
        var paint = painter.Fill(Color.White);
        paint.Shader = shade;
        painter.Canvas.DrawRect(-1, -1, 2, 2, paint);
    }
}
