using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The developer level picker's own root on the canvas ("LevelSelect"): its toggle button
/// shows while the developer button is switched on (or in the development environment) and opens
/// and closes the picker list ("ScrollView"). Main thread.</summary>
public class LevelChooseToggle : Behaviour
{
    [RuntimeOnly] public SceneObject? _levelChooseBtn;
    [RuntimeOnly] public SceneObject? _levelChoosePanel;

    protected override void Awake()
    {
        _levelChooseBtn = Transform.Find("LevelChooseBtn")?.SceneObject;
        _levelChoosePanel = Transform.Find("ScrollView")?.SceneObject;
    }

    protected override void OnEnable()
    {
        _levelChooseBtn?.SetActive(Data.IsShowTestBtn || DeviceInfo.IsEditor);
    }

    /// <summary>Opens or closes the picker list.</summary>
    public void onLevelChooseBtnClk()
    {
        if (_levelChoosePanel != null) _levelChoosePanel.SetActive(!_levelChoosePanel.ActiveSelf);
    }
}
