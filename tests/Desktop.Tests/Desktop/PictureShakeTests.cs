using System.Numerics;
using Pinworks.App;
using Pinworks.Engine;

namespace Pinworks.Desktop.Tests;

/// <summary>A haptic pulse shakes the drawn picture: the app hands the haptics' offset to the host,
/// and the host only ever draws with a sane one.</summary>
public class PictureShakeTests
{
    [Fact]
    public void Pulse_ShiftsThePicture_ThenTheShiftDiesOutWithinAFewFrames()
    {
        var boot = GameBoot.Start(new AppFlags { DataDir = AppProcess.NewDataDir(), Headless = true });
        try
        {
            var offset = boot.HostOptions.PictureOffset;
            Assert.NotNull(offset);
            Assert.Equal(Vector2.Zero, offset());
            Haptics.Pulse(3);
            Assert.NotEqual(Vector2.Zero, offset());
            // The shake lasts 0.12 s of real time: ten frames at 60 fps outlive it.
            for (int i = 0; i < 10; i++) boot.Loop.Tick(1f / 60f);
            Assert.Equal(Vector2.Zero, offset());
        }
        finally
        {
            boot.Dispose();
            Haptics.Reset();
            SceneManager.ResetToEmpty();
        }
    }

    public static TheoryData<string, Vector2> Sources => new()
    {
        { "small", new Vector2(1.5f, -2f) },
        { "wild", new Vector2(PictureShift.MaxPixels, -PictureShift.MaxPixels) },
        { "nan", Vector2.Zero },
        { "throws", Vector2.Zero },
        { "none", Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Read_KeepsTheShiftOnScreen(string source, Vector2 expected)
    {
        Func<Vector2>? f = source switch
        {
            "small" => () => new Vector2(1.5f, -2f),
            "wild" => () => new Vector2(5000, -1e9f),
            "nan" => () => new Vector2(float.NaN, 1),
            "throws" => () => throw new InvalidOperationException("motor gone"),
            _ => null,
        };
        Assert.Equal(expected, PictureShift.Read(f));
    }

    [Fact]
    public void ToClip_MovesRightAndDownOnScreen()
    {
        // Clip space has y up, window pixels y down; a 540-pixel viewport spans 2 clip units.
        Assert.Equal(new Vector2(2f * 27 / 540, -2f * 48 / 960), PictureShift.ToClip(new Vector2(27, 48), 540, 960));
    }
}
