namespace Sonvale.Engine.Drawing;

/// <summary>A smooth-edged band through a list of local points.</summary>
public class Line(string name = "") : Drawable(name)
{
    private readonly Ribbon ribbon = new();

    public List<Vector2> Points { get; } = [];
    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;

    /// <summary>Colours from the first point to the last, multiplied by <see cref="Drawable.Color"/>.</summary>
    public Gradient? Gradient { get; set; }

    protected internal override void Draw(Painter painter) => ribbon.Draw(painter, this);
}
