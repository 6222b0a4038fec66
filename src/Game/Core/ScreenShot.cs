using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>Developer tool, active in the development environment only (a player's stray space
/// bar must not skip levels): Q saves a screen capture, space skips the level. Main thread.</summary>
public class ScreenShot : Behaviour
{
    public float _timer;
    public float _dur = 2;
    [RuntimeOnly] public bool _isStart;

    protected override void Update()
    {
        if (!DeviceInfo.IsEditor) return;
        if (Input.GetKeyDown(KeyCode.Q)) Capture();
        if (Input.GetKeyDown(KeyCode.Space))
        {
            Data.UpMaxLevel();
            Data.UpCurLevel();
            GameManager.Instance.reloadScene();
        }
    }

    void Capture()
    {
        _isStart = true;
        var size = $"{Screen.Width}x{Screen.Height}";
        // Beside the project's asset folder when there is one, else inside the data folder.
        var root = Application.DataPath;
        var folder = root.Contains("/Assets", StringComparison.Ordinal)
            ? root.Replace("/Assets", "/" + Application.ProductName + "_Screenshot/" + size)
            : Path.Combine(root, Application.ProductName + "_Screenshot", size);
        Directory.CreateDirectory(folder);
        var file = size + "_" + Guid.NewGuid() + ".png";
        ScreenCapture.CaptureScreenshot(Path.Combine(folder, file));
        Log.Info("***Screenshot" + file + "***");
    }
}
