/*
 * Keeps one Picture for each shared icon, made once when the class is initialised. Named builds a
 * new Picture at each call, so a caller should keep its result.
 */
using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Look;

/// <summary>The white line icons that several screens use.</summary>
public static class Icons
{
    public static Picture Back { get; } = Named("back");
    public static Picture Close { get; } = Named("close");
    public static Picture Hint { get; } = Named("hint");
    public static Picture Play { get; } = Named("play");
    public static Picture Spinner { get; } = Named("spinner");
    public static Picture Video { get; } = Named("video");

    public static Picture Named(string name) => new("Pictures/Icons/" + name);
}
