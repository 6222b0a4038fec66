using System.Numerics;

namespace Pinworks.Desktop.Tests;

/// <summary>The monitor's dpi from what the window system reports, which is often missing or made up.</summary>
public class DisplayDpiTests
{
    [Theory]
    [InlineData(1f, 1920, 508, 96f)]      // a 20-inch-wide 1080p monitor
    [InlineData(1f, 3840, 344, 283.5f)]   // a laptop's 4K panel
    [InlineData(2f, 1920, 0, 192f)]       // no physical size: the content scale decides
    [InlineData(1.5f, 1280, 5, 144f)]     // an impossible 6500 dpi is not believed
    [InlineData(1f, 0, 0, 96f)]           // nothing known
    [InlineData(float.NaN, 0, 0, 96f)]
    [InlineData(0f, 1024, 3000, 96f)]     // an 8.7 dpi wall of a monitor, and no scale
    public void From_BelievesOnlyPlausibleFigures(float scale, int pixels, int millimetres, float expected)
    {
        Assert.Equal(expected, DisplayDpi.From(new Vector2(scale, scale), pixels, millimetres), 1);
    }
}
