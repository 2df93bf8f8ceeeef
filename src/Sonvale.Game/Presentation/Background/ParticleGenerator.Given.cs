/*
 * Keeps the number last given to ChangeArt, counted from 1, even when no art has it.
 */
namespace Sonvale.Presentation.Background;

public sealed partial class ParticleGenerator
{
    public int artSelector { get; private set; }
}
