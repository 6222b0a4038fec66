/*
 * Checks, one screen size per row, that DeviceInfo.Classify picks the device type from height
 * divided by width.
 */
using Pinworks.Game.Core;

namespace Pinworks.Game.Tests.Core;

public class DeviceInfoTests
{
    /// <summary>
    /// The ranges leave out their ends and have gaps between them, and whatever falls outside is
    /// Normal. So 2200 / 1000 = 2.2 is neither iPhoneX nor SuperNarrow, and 1500 / 1000 = 1.5 lies
    /// between iPad and the phones.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, DeviceInfo.DeviceType.iPad)]      // 1.33
    [InlineData(1080, 1920, DeviceInfo.DeviceType.Normal)]    // 1.78
    [InlineData(1080, 2160, DeviceInfo.DeviceType.AndroidNarrow)] // 2.0
    [InlineData(1125, 2436, DeviceInfo.DeviceType.iPhoneX)]   // 2.165
    [InlineData(1080, 2400, DeviceInfo.DeviceType.SuperNarrow)] // 2.22
    [InlineData(1000, 2200, DeviceInfo.DeviceType.Normal)]    // exactly 2.2
    [InlineData(1000, 1800, DeviceInfo.DeviceType.Normal)]    // exactly 1.8
    [InlineData(1000, 2100, DeviceInfo.DeviceType.Normal)]    // exactly 2.1
    [InlineData(1000, 1500, DeviceInfo.DeviceType.Normal)]    // between 1.4 and 1.7
    [InlineData(1000, 1000, DeviceInfo.DeviceType.Normal)]    // below 1.3
    public void ScreenShape_ByHeightOverWidth(int width, int height, DeviceInfo.DeviceType expected) =>
        Assert.Equal(expected, DeviceInfo.Classify(width, height));
}
