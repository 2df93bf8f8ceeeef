namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>One segment of a fractal tree. The trunk is level 1.</summary>
public readonly record struct FractalNode(Vector2 point1, Vector2 point2, int level, float degree);
