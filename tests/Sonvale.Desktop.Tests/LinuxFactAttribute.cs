namespace Sonvale.Desktop.Tests;

/// <summary>A test that needs a virtual X screen.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
}
