/*
 * Holds the colour handed to a beam as it starts; set it before Restart.
 */
using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background;

public sealed partial class LightGenerator
{
    public Color mainColor { get; set; } = Color.White;
}
