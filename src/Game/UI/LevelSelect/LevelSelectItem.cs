using System.Globalization;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>One tile of the developer level picker: shows its level number (its position among its
/// siblings plus one) and, clicked, makes that level the current and the reached one and reloads
/// the scene. Main thread.</summary>
public class LevelSelectItem : Behaviour
{
    [RuntimeOnly] public int _index;
    [RuntimeOnly] public Text? _levelNum;
    /// <summary>The tile colour of the level being played.</summary>
    public Color currentColor = new(1f, 0.76f, 0.18f);
    [RuntimeOnly] public Color _normalColor = Color.White;
    [RuntimeOnly] public Image? _image;

    protected override void Awake()
    {
        _levelNum = Transform.Find("LevelNum")?.GetComponent<Text>();
        _image = GetComponent<Image>();
        if (_image != null) _normalColor = _image.color;
        var button = GetComponent<Button>();
        if (button != null) button.onClick.AddListener(onClk);
    }

    protected override void OnEnable()
    {
        _index = Transform.GetSiblingIndex();
        if (_levelNum != null) _levelNum.text = (_index + 1).ToString(CultureInfo.InvariantCulture);
        if (_image != null) _image.color = _index + 1 == Data.GetCurLevel ? currentColor : _normalColor;
    }

    /// <summary>Plays this tile's level (the reached level is set to it too, lower or not).</summary>
    public void onClk()
    {
        var level = _index + 1;
        Data.SetCurLevel(level);
        Prefs.SetInt(Data.MAX_LEVEL, level);
        GameManager.Instance.reloadScene();
    }
}
