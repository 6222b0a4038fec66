using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>Facts about the device the game runs on. Main thread.</summary>
public static class DeviceInfo
{
    public enum DeviceType
    {
        iPad = 0,
        Normal = 1,
        AndroidNarrow = 2,
        iPhoneX = 3,
        SuperNarrow = 4,
    }

    /// <summary>True in the development environment (the desktop editor): rewarded flows grant at
    /// once without a video there.</summary>
    public static bool IsEditor => Application.IsEditor;

    /// <summary>The screen-shape class of the current screen (height / width); the exact bounds count as Normal.</summary>
    public static DeviceType CurrentDevice => Classify(Screen.Width, Screen.Height);

    public static DeviceType Classify(int width, int height)
    {
        if (width <= 0) return DeviceType.Normal;
        var r = (float)height / width;
        if (r > 1.3f && r < 1.4f) return DeviceType.iPad;
        if (r > 1.7f && r < 1.8f) return DeviceType.Normal;
        if (r > 1.8f && r < 2.1f) return DeviceType.AndroidNarrow;
        if (r > 2.1f && r < 2.2f) return DeviceType.iPhoneX;
        if (r > 2.2f) return DeviceType.SuperNarrow;
        return DeviceType.Normal;
    }
}
