using System.Runtime.InteropServices;
using SkiaSharp;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Engine.Drawing;

/// <summary>Draws a runtime's scene: the world through each camera, then the canvases, with the vignette among them.</summary>
internal sealed class SceneRenderer(Runtime runtime) : IDisposable
{
    private readonly List<Camera> cameras = [];

    // Room for more than a full board shows, so that a frame that draws one more thing than any before grows nothing.
    private readonly List<Placed> drawables = new(capacity: 1024);

    /// <summary>The drawing order of each drawable, in one number apiece, and the drawables as they were gathered.</summary>
    private UInt128[] order = new UInt128[1024];
    private Placed[] gathered = new Placed[1024];

    /// <summary>Those faded out all the way that are painted ahead all the same.</summary>
    private readonly List<(Drawable Drawable, Matrix3x2 ToWorld)> fadedOut = new(capacity: 64);

    /// <summary>
    /// Those to be painted ahead in the next frame, shown or not, each once however often it was asked. With room for
    /// all that the pools hold: steps with no frame between them, as behind another window, gather every one that has
    /// waited since the last frame, more than ever waited at a frame.
    /// </summary>
    private readonly HashSet<SceneObject> ahead = new(capacity: 64);
    private readonly List<Canvas> canvases = [];
    private readonly HashSet<SceneObject> broken = [];
    private readonly HashSet<StillLayer> stillLayers = [];
    private readonly List<StillLayer> gatheredLayers = [];
    private readonly Queue<(SceneObject Element, float Alpha)> rehearsals = [];

    /// <summary>The rows that drawables of the camera being drawn cover whole, each with its place in the order.</summary>
    private readonly List<(int Index, PixelRows Rows)> covers = [];
    private PixelRows foundRows;
    private Painter? painter;
    private long frame;

    private Painter Painter => painter ??= new(runtime);

    private Action<Placed, Matrix3x2> DrawInLayer =>
        field ??= (placed, worldToPixels) => DrawOne(placed.Drawable, placed.ToWorld * worldToPixels, placed.Alpha);

    public void Draw(SKCanvas target)
    {
        frame++;
        Gather(runtime.Root, Matrix3x2.Identity, 1);
        cameras.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        SortDrawables();
        foreach (var layer in gatheredLayers)
            layer.Settle(drawables);
        Canvas.FindActive(runtime.Root, canvases);

        var m = target.TotalMatrix;
        var screenToPixels =
            new Matrix3x2(1, 0, 0, -1, 0, runtime.Screen.Y)
            * new Matrix3x2(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
        var interfaceToPixels = Matrix3x2.CreateTranslation(runtime.Screen / 2) * screenToPixels;

        Painter.Canvas = target;

        // Cleared before anything is shaded elsewhere, so that the software renderer takes the clear in the same pass
        // as the frame.
        ClearUncovered(screenToPixels);
        Painter.BeginFrame();
        target.Save();
        foreach (var camera in cameras)
            DrawWorld(camera, camera.WorldToScreenMatrix * screenToPixels);
        int next = 0;
        for (; next < canvases.Count && canvases[next].Order < 0; next++)
            DrawInterface(canvases[next], interfaceToPixels, 1);
        DrawVignette(interfaceToPixels);
        for (; next < canvases.Count; next++)
            DrawInterface(canvases[next], interfaceToPixels, 1);
        target.Restore();
        // Not with the first frame, which makes everything on the screen for the first time while the player waits for it.
        if (rehearsals.Count > 0 && frame > 1)
            RehearseNext(interfaceToPixels);

        Painter.Pictures.EndFrame();
        Painter.EndFrame();
        cameras.Clear();
        drawables.Clear();
        fadedOut.Clear();
        ahead.Clear();
        ForgetUnseenLayers();
    }

    /// <summary>
    /// Has an element of the interface and all within it drawn once away from the screen, in one of the next frames, as
    /// it stands but at this opacity, whether it is shown or not.
    /// </summary>
    public void Rehearse(SceneObject element, float alpha) => rehearsals.Enqueue((element, alpha));

    /// <summary>Whether some picture is still being painted on a worker.</summary>
    public bool IsPainting => painter?.Pictures.IsPainting ?? false;

    /// <summary>Keeps the pictures of the object and of all under it, active or not, as if they had been drawn.</summary>
    public void KeepPictures(SceneObject obj)
    {
        if (obj is Drawable drawable)
            drawable.KeepPictures(Painter);
        foreach (var child in obj.Children)
            KeepPictures(child);
    }

    /// <summary>Has the object and all under it painted ahead in the next frame, as they stand, active or not.</summary>
    public void PaintAhead(SceneObject obj) => ahead.Add(obj);

    public void Dispose()
    {
        foreach (var layer in stillLayers)
            layer.Forget();
        painter?.Dispose();
    }

    /// <summary>A layer that was not drawn lets go of its image at once: the board it shows has gone.</summary>
    private void ForgetUnseenLayers()
    {
        if (stillLayers.Count != gatheredLayers.Count)
        {
            foreach (var layer in stillLayers)
                if (!gatheredLayers.Contains(layer))
                    layer.Forget();
            stillLayers.IntersectWith(gatheredLayers);
        }
        gatheredLayers.Clear();
    }

    private void Gather(SceneObject parent, Matrix3x2 parentToWorld, float parentAlpha)
    {
        foreach (var child in parent.Children)
        {
            if (!child.IsActiveInScene || child is Canvas)
                continue;
            if (child.Alpha <= 0)
            {
                if (child is Drawable { IsReadyWhileFaded: true } faded)
                    fadedOut.Add((faded, faded.LocalMatrix * parentToWorld));
                continue;
            }
            var toWorld = child.LocalMatrix * parentToWorld;
            float alpha = parentAlpha * MathF.Min(1, child.Alpha);
            if (child is Camera camera)
                cameras.Add(camera);
            else if (child is Drawable drawable)
            {
                drawables.Add(new(drawable, toWorld, alpha, (drawable.SortingOrder, -drawable.Depth, drawables.Count)));
                if (drawable.StillLayer is { } layer)
                    GatherStill(layer, drawable, drawable.LookOf(toWorld, alpha));
            }
            Gather(child, toWorld, alpha);
        }
    }

    /// <summary>
    /// Puts the drawables in their drawing order. Each one's place is one number that compares as its order, depth and
    /// place among those gathered do, so that the sort moves and compares numbers rather than the drawables.
    /// </summary>
    private void SortDrawables()
    {
        var all = CollectionsMarshal.AsSpan(drawables);
        if (order.Length < all.Length)
            (order, gathered) = (new UInt128[drawables.Capacity], new Placed[drawables.Capacity]);
        var places = order.AsSpan(0, all.Length);
        for (int i = 0; i < all.Length; i++)
            places[i] = PlaceInOrder(all[i].Key);
        places.Sort();
        all.CopyTo(gathered);
        for (int i = 0; i < all.Length; i++)
            all[i] = gathered[(int)(ulong)places[i]];
    }

    /// <summary>
    /// A number that orders as the key does: the sorting order, then the depth as floats compare, where nothing is
    /// deeper than an undefined depth and both zeros are alike, then the place among those gathered.
    /// </summary>
    private static UInt128 PlaceInOrder((int Order, float Depth, int Index) key)
    {
        uint depth = 0;
        if (!float.IsNaN(key.Depth))
        {
            uint bits = BitConverter.SingleToUInt32Bits(key.Depth == 0 ? 0 : key.Depth);
            // Above every undefined depth, with the negative ones turned over, so that the more negative comes first.
            depth = (bits & 0x8000_0000) != 0 ? ~bits : bits | 0x8000_0000;
        }
        ulong high = ((ulong)(uint)(key.Order ^ int.MinValue) << 32) | depth;
        return new UInt128(high, (uint)key.Index);
    }

    private void GatherStill(StillLayer layer, Drawable drawable, StillLook? look)
    {
        if (layer.Gather(drawable, look, frame))
        {
            gatheredLayers.Add(layer);
            stillLayers.Add(layer);
        }
    }

    private void DrawWorld(Camera camera, Matrix3x2 worldToPixels)
    {
        foreach (var (drawable, toWorld) in fadedOut)
            if (camera.Sees(drawable))
            {
                Painter.Enter(toWorld * worldToPixels, 0);
                drawable.Prepare(Painter);
            }
        foreach (var obj in ahead)
            if (obj.IsAlive)
                Prepare(obj, obj.LocalToWorld * worldToPixels, camera);
        FindCovers(camera, worldToPixels);
        for (int i = 0; i < drawables.Count; i++)
        {
            var placed = drawables[i];
            if (!camera.Sees(placed.Drawable))
                continue;
            if (
                placed.Drawable.StillLayer is { IsSettled: true } layer
                && layer.Span.First == i
                && (camera.CullingMask & layer.Layers) == layer.Layers
            )
            {
                Painter.Enter(worldToPixels, 1);
                layer.Draw(Painter, worldToPixels, drawables, DrawInLayer);
                i = layer.Span.Last;
                continue;
            }
            if (covers.Count > 0 && placed.Drawable.LeavesOutCovered)
                DrawUncovered(i, worldToPixels);
            else
                DrawOne(placed.Drawable, placed.ToWorld * worldToPixels, placed.Alpha);
        }
    }

    /// <summary>
    /// Clears the rows of the screen that nothing the cameras see paints over whole: where a backdrop covers the screen,
    /// it takes the place of the clear, which the software renderer would pay for at every pixel.
    /// </summary>
    private void ClearUncovered(Matrix3x2 screenToPixels)
    {
        int depth = Painter.Canvas.Save();
        foreach (var camera in cameras)
        {
            FindCovers(camera, camera.WorldToScreenMatrix * screenToPixels);
            foreach (var (_, rows) in covers)
                Painter.Cover(rows);
        }
        covers.Clear();
        Painter.ClearUncovered(SKColors.Black);
        Painter.Uncover();
        Painter.Canvas.RestoreToCount(depth);
    }

    private void Prepare(SceneObject obj, Matrix3x2 toPixels, Camera camera)
    {
        if (obj is Drawable drawable && camera.Sees(drawable))
        {
            Painter.Enter(toPixels, 0);
            drawable.Prepare(Painter);
        }
        foreach (var child in obj.Children)
            Prepare(child, child.LocalMatrix * toPixels, camera);
    }

    /// <summary>Asks what the camera sees which rows it covers, unless it is drawn from a still layer.</summary>
    private void FindCovers(Camera camera, Matrix3x2 worldToPixels)
    {
        covers.Clear();
        for (int i = 0; i < drawables.Count; i++)
        {
            var (drawable, toWorld, alpha, _) = drawables[i];
            if (
                !drawable.MayCover
                || !camera.Sees(drawable)
                || drawable.StillLayer is not null
                || (broken.Count > 0 && broken.Contains(drawable))
            )
                continue;
            Painter.Enter(toWorld * worldToPixels, alpha);
            foundRows = default;
            if (
                !runtime.Attempt(
                    (this, drawable),
                    static call => call.Item1.foundRows = call.drawable.CoveredRows(call.Item1.Painter)
                )
            )
                broken.Add(drawable);
            else if (!foundRows.IsEmpty)
                covers.Add((i, foundRows));
        }
    }

    /// <summary>Draws one of the camera's drawables, leaving out the rows that those drawn after it cover.</summary>
    private void DrawUncovered(int index, Matrix3x2 worldToPixels)
    {
        foreach (var (coverer, rows) in covers)
            if (coverer > index)
                Painter.Cover(rows);
        var placed = drawables[index];
        DrawOne(placed.Drawable, placed.ToWorld * worldToPixels, placed.Alpha);
        Painter.Uncover();
    }

    /// <param name="isShown">False while rehearsing: the element is drawn if it is active itself, whatever is above it.</param>
    private void DrawInterface(SceneObject element, Matrix3x2 parentToPixels, float parentAlpha, bool isShown = true)
    {
        if (!(isShown ? element.IsActiveInScene : element.IsActive) || element.Alpha <= 0)
            return;
        DrawElement(element, ToPixels(element, parentToPixels), parentAlpha * MathF.Min(1, element.Alpha), isShown);
    }

    /// <summary>Draws the element at the opacity given, and those within it that are active.</summary>
    private void DrawElement(SceneObject element, Matrix3x2 toPixels, float alpha, bool isShown)
    {
        if (element.Scale.X * element.Scale.Y == 0)
            return;
        var scalesAhead = Painter.ScalesAhead;
        if (element is Widget { ScalesShown: var (least, most) })
            Painter.ScalesAhead = (least / element.UniformScale, most / element.UniformScale);
        DrawOne(element, toPixels, alpha);

        int depth = Painter.Canvas.SaveCount;
        if (element is Widget { ClipsChildren: true } mask)
        {
            Painter.Canvas.Save();
            Painter.Enter(toPixels, alpha);
            Painter.Canvas.ClipRect(mask.Rect.ToSkia());
        }
        foreach (var child in element.Children)
            DrawInterface(child, toPixels, alpha, isShown);
        Painter.Canvas.RestoreToCount(depth);
        Painter.ScalesAhead = scalesAhead;
    }

    private static Matrix3x2 ToPixels(SceneObject element, Matrix3x2 parentToPixels)
    {
        var toPixels = element.LocalMatrix * parentToPixels;
        return element is Button button ? button.Feedback * toPixels : toPixels;
    }

    // Apart, since the closure would be made at every frame where its variables are declared.
    private void RehearseNext(Matrix3x2 interfaceToPixels)
    {
        var (element, alpha) = rehearsals.Dequeue();
        Painter.Rehearse(() => RehearseInterface(element, interfaceToPixels, alpha));
    }

    /// <summary>Draws the element where it would stand in the interface, through the canvases above it.</summary>
    private void RehearseInterface(SceneObject element, Matrix3x2 interfaceToPixels, float alpha)
    {
        var above = new Stack<SceneObject>();
        for (var parent = element.Parent; parent is not null; parent = parent.Parent)
            above.Push(parent);
        while (above.TryPeek(out var outside) && outside is not Canvas)
            above.Pop();
        var toPixels = interfaceToPixels;
        foreach (var parent in above)
            toPixels = ToPixels(parent, toPixels);
        toPixels = ToPixels(element, toPixels);

        // Moved to the middle of the screen, since what lies beyond its edges is not drawn at all.
        var middle = element is Widget widget ? widget.Rect.Center : Vector2.Zero;
        var middleOfScreen = Vector2.Transform(Vector2.Zero, interfaceToPixels);
        toPixels.Translation += middleOfScreen - Vector2.Transform(middle, toPixels);
        DrawElement(element, toPixels, alpha, isShown: false);
    }

    // An object that cannot be drawn (its picture is missing, say) is reported once and left out from then on.
    private void DrawOne(SceneObject subject, Matrix3x2 toPixels, float alpha)
    {
        if (broken.Count > 0 && broken.Contains(subject))
            return;
        int depth = Painter.Canvas.SaveCount;
        Painter.Enter(toPixels, alpha);
        if (runtime.Attempt((subject, Painter), static call => call.subject.Draw(call.Painter)))
            return;
        Painter.Canvas.RestoreToCount(depth);
        broken.Add(subject);
    }

    private void DrawVignette(Matrix3x2 interfaceToPixels)
    {
        float intensity = 0;
        foreach (var camera in cameras)
            if (camera.VignetteOn)
                intensity = MathF.Max(intensity, camera.VignetteIntensity);
        if (intensity <= 0)
            return;
        Painter.Enter(Matrix3x2.CreateScale(runtime.Screen / 2) * interfaceToPixels, 1);
        Vignette.Draw(Painter, intensity);
    }
}

/// <summary>A drawable of the frame, where it lies in the world, its inherited opacity and its place in the drawing order.</summary>
internal readonly record struct Placed(Drawable Drawable, Matrix3x2 ToWorld, float Alpha, (int, float, int) Key);
