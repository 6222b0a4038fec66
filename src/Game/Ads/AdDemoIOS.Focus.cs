using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.Ads;

// Application pause and focus: game time stops while the app is away and comes back gently; a
// return from outside the game's own ads may bring an interstitial.
public partial class AdDemoIOS
{
    /// <summary>The window was minimised (true) or restored (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Time.TimeScale = 0;
            _isPause = true;
        }
        else
        {
            _isPause = false;
        }
    }

    /// <summary>The window lost (false) or regained (true) the focus.</summary>
    public void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Time.TimeScale = 0;
            isFocus = true;
            _isPause = true;
            return;
        }
        _isPause = false;
        // isFocus stays set until one of the game's own ads starts: leaving for an ad never earns
        // this interstitial, leaving for anything else does on each return.
        if (isFocus && Data.Inter_Resume_Enable != 0 && Data.GetCurLevel > Data.Inter_Start_Level)
        {
            LogInterOpportunity();
            ShowInterstitial();
        }
    }

    /// <summary>After every frame's updates: about 50 frames after the app is back, game time runs again.</summary>
    void RestoreTime()
    {
        if (_isPause || Time.TimeScale >= 0.5f) return;
        _backTimer += BackStep;
        if (_backTimer > 1f)
        {
            _backTimer = 0;
            Time.TimeScale = 1;
        }
    }
}
