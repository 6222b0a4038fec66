using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The level gate of a pin item: below <see cref="unlockLevel"/> the item reads "LEVEL n
/// UNLOCK"; from there on a locked pin offers its video. Main thread.</summary>
public class PinLevelUnlock : Behaviour
{
    public int unlockLevel = 5;

    [RuntimeOnly] public int _pinIndex;
    [RuntimeOnly] public Text? _text;
    [RuntimeOnly] public SceneObject? _videoBtn;
    [RuntimeOnly] public SceneObject? _mask;
    [RuntimeOnly] public PinItem? _item;

    protected override void Awake()
    {
        _item = GetComponent<PinItem>();
        _pinIndex = _item != null ? _item.pinIndex : 0;
        _text = Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        _videoBtn = Transform.Find("VideoBtn")?.SceneObject;
        _mask = Transform.Find("Mask")?.SceneObject;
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
        if (Data.GetPinState(_pinIndex) <= 0) checkLevel();
        else if (_item != null) _item.showItemState();
    }

    public void checkLevel()
    {
        var locked = Data.GetPinState(_pinIndex) <= 0;
        if (_mask != null) _mask.SetActive(locked);
        if (Data.GetCurLevel < unlockLevel)
        {
            if (_text != null) _text.SceneObject.SetActive(true);
            if (_videoBtn != null) _videoBtn.SetActive(false);
            ShopLabels.Write(_text, ShopLabels.Level(Data.CurrentLanguage, unlockLevel));
        }
        else if (locked)
        {
            if (_text != null) _text.SceneObject.SetActive(false);
            if (_videoBtn != null) _videoBtn.SetActive(true);
        }
        else if (_videoBtn != null) _videoBtn.SetActive(false);
    }

    public void onVideoClk()
    {
        var panel = MainPanel.Instance;
        panel.curPinItem = _item;
        panel.onPinVideoClk(_pinIndex);
    }
}
