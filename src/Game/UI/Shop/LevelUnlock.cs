using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The level gate of a skin item: below <see cref="unlockLevel"/> the item reads "LEVEL n
/// UNLOCK"; from there on a locked item offers its video. The gate at level 3 is the holiday skin's.
/// Main thread.</summary>
public class LevelUnlock : Behaviour
{
    /// <summary>The holiday skin, gated by the level-3 gate.</summary>
    public const int HolidaySkin = 57;
    public const int HolidayGateLevel = 3;

    public int unlockLevel = HolidayGateLevel;

    [RuntimeOnly] public int _chaIndex;
    [RuntimeOnly] public Text? _text;
    [RuntimeOnly] public SceneObject? _videoBtn;
    [RuntimeOnly] public SkinItem? _item;

    protected override void Awake()
    {
        _item = GetComponent<SkinItem>();
        _chaIndex = _item != null ? _item.chaIndex : 0;
        _text = Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        _videoBtn = Transform.Find("VideoBtn")?.SceneObject;
    }

    protected override void Start()
    {
        if (_videoBtn != null)
        {
            var sprites = MainPanel.Instance.skinAdSprites;
            if (sprites.Count > 0 && _videoBtn.GetComponent<Image>() is { } image) image.Sprite = sprites[0];
            _videoBtn.GetComponent<Button>()?.onClick.AddListener(onVideoClk);
        }
        // An item owned already keeps the look its state gives it (not the gate's "LEVEL n" label).
        if (Data.GetSkinState(_chaIndex) <= 0) checkLevel();
        else if (_item != null) _item.showItemState();
    }

    /// <summary>The skin this gate opens.</summary>
    public int GatedSkin => unlockLevel == HolidayGateLevel ? HolidaySkin : _chaIndex;

    public void checkLevel()
    {
        if (Data.GetCurLevel < unlockLevel)
        {
            if (_text != null) _text.SceneObject.SetActive(true);
            if (_videoBtn != null) _videoBtn.SetActive(false);
            ShopLabels.Write(_text, ShopLabels.Level(Data.CurrentLanguage, unlockLevel));
        }
        else if (Data.GetSkinState(GatedSkin) <= 0)
        {
            if (_text != null) _text.SceneObject.SetActive(false);
            if (_videoBtn != null) _videoBtn.SetActive(true);
        }
        else if (_videoBtn != null) _videoBtn.SetActive(false);
    }

    /// <summary>The video button: this item's skin is the one the next achievement video unlocks.</summary>
    public void onVideoClk()
    {
        var panel = MainPanel.Instance;
        panel.curSkinItem = _item;
        panel.onNormalVideoClk(_chaIndex);
    }
}
