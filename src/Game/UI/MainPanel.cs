using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The home panel shown while a level is played. So far only the hint button's switch
/// that levels use; the rest of the panel arrives with the home screen.</summary>
public partial class MainPanel : SceneSingleton<MainPanel>
{
    [RuntimeOnly] public SceneObject? _hintBtn;
    /// <summary>Retry lock: while true the retry button is ignored.</summary>
    [RuntimeOnly] public bool isRetryBtnClick = true;
    [RuntimeOnly] public bool isSkipBtnClick;

    protected override void Awake()
    {
        var t = Transform.Find("HintBtn");
        if (t != null) _hintBtn = t.SceneObject;
    }

    /// <summary>Writes the title of the current level.</summary>
    public void showLevel() => WriteLevelTitle();

    partial void WriteLevelTitle();

    /// <summary>Shows or hides the hint button of the running level.</summary>
    public void showHint(bool show)
    {
        if (_hintBtn != null) _hintBtn.SetActive(show);
    }
}
