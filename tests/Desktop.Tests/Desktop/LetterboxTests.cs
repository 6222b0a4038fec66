using System.Numerics;

namespace Pinworks.Desktop.Tests;

/// <summary>The portrait picture in a window of any shape: the largest rectangle of the game's
/// aspect, centred, and the pointer read in the picture's own pixels.</summary>
public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // the game's own shape: the whole window
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]   // the same shape, twice the size
    [InlineData(1280, 1024, 352, 0, 576, 1024)]  // a wide window (maximised): bars at the sides
    [InlineData(540, 1200, 0, 120, 540, 960)]    // a taller window: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]               // never an empty picture
    public void Fit_KeepsTheGameAspect_Centred(int windowW, int windowH, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH, 540, 960));

    [Fact]
    public void ToPicture_MovesTheWindowPointerByTheBar()
    {
        var box = Letterbox.Fit(1280, 1024, 540, 960);
        Assert.Equal(new Vector2(288, 512), box.ToPicture(new Vector2(640, 512)));
        Assert.False(box.IsWholeWindow(1280, 1024));
        Assert.True(Letterbox.Fit(540, 960, 540, 960).IsWholeWindow(540, 960));
    }
}
