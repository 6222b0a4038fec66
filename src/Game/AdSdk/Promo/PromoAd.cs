using System.Numerics;
using Pinworks.Engine;

namespace OrvoSDK;

/// <summary>The promotion overlay: a card with the ad's video, its title and a call-to-action button,
/// on an object made from the resource "PromoAd" that survives scene loads. It is created once by
/// <see cref="Init"/>, shown by moving its root on screen when the video is prepared and hidden by
/// moving it off screen; it is never destroyed. The window's overlay draws it above everything
/// (<see cref="IOverlayPanel"/>) and hands it the player's clicks.</summary>
/// <remarks>Main thread. The static events are raised on the main thread.</remarks>
public sealed class PromoAd : Behaviour, IOverlayPanel
{
    /// <summary>Where the root goes while hidden.</summary>
    public static readonly Vector2 OffScreen = new(-5000, -5000);
    const int VideoTextureSize = 300;
    /// <summary>The overlay asset, the resource "PromoAd" among the prefabs.</summary>
    public const string ResourcePath = "prefabs/PromoAd";

    /// <summary>The video player, the raw image that shows it, the title, the call-to-action button,
    /// the button over the video and the card's root (found by their names under the object).</summary>
    public VideoPlayer? m_videoPlayer;
    public RawImage? m_rawImage;
    public Text? lbl_title;
    public Button? btn_click;
    public Button? btn_video;
    public RectTransform? root;
    /// <summary>The texture the video plays into.</summary>
    public RenderTexture? renderTex;
    /// <summary>The root's on-screen anchored position.</summary>
    public Vector2 prePos;

    public static event Action<string>? OnLoadSuccess;
    public static event Action<string, int, string>? OnLoadFailed;
    public static event Action<string>? OnAdFetched;
    public static event Action<string, string>? ShowFailed;
    public static event Action<string>? OnShow;

    static OrvoPromoAd? _ad;

    public static bool inited { get; private set; }
    public static bool isShow { get; private set; }
    /// <summary>The live overlay, or null before <see cref="Init"/>.</summary>
    public static PromoAd? cur_com { get; private set; }

    protected override void Awake()
    {
        root = Child<RectTransform>("root");
        m_rawImage = Child<RawImage>("root/video");
        btn_video = Child<Button>("root/video");
        m_videoPlayer = Child<VideoPlayer>("root/video");
        lbl_title = Child<Text>("root/title");
        btn_click = Child<Button>("root/btn_click");
    }

    T? Child<T>(string path) where T : class
    {
        var found = Transform.Find(path)?.SceneObject.GetComponent<T>();
        if (found == null) Log.Error($"PromoAd: the overlay has no {typeof(T).Name} at \"{path}\"");
        return found;
    }

    protected override void OnEnable() => OverlayPanels.Attach(this);

    protected override void OnDisable() => OverlayPanels.Detach(this);

    /// <summary>Once per process: loads the placement's promotion and builds the overlay; the overlay
    /// comes up by itself whenever that placement's ad becomes current.</summary>
    public static void Init(string placementId)
    {
        if (inited) return;
        _ad = OrvoPromoAd.GetAd();
        _ad.OnLoadFailed += (code, msg) =>
        {
            OrvoUtil.LogError(string.Format("PromoAd Load Failed. code:{0}, msg:{1}", code, msg));
            OnLoadFailed?.Invoke(placementId, code, msg);
        };
        _ad.OnLoadSuccess += () =>
        {
            OrvoUtil.Log("PromoAd Load Success");
            OnLoadSuccess?.Invoke(placementId);
        };
        _ad.OnAdCached += id =>
        {
            OrvoUtil.Log("PromoAd OnAdCached");
            OnAdFetched?.Invoke(id);
            if (id == placementId) ShowInternal(placementId);
        };
        _ad.Load(placementId);
        CreateUIObj();
        inited = true;
        OrvoUtil.Log("PromoAd Init");
    }

    /// <summary>Makes the placement's ad current; the overlay shows it on a later frame.</summary>
    public static void Show(string placementId)
    {
        OrvoUtil.Log("PromoAd Show");
        _ad?.CacheCurAd(placementId);
    }

    public static bool IsAvailable(string placementId)
    {
        if (!inited || _ad == null) return false;
        var available = _ad.IsAvailable(placementId);
        OrvoUtil.Log(string.Format("PromoAd IsAvailable:{0}", available));
        return available;
    }

    /// <summary>Moves the overlay off screen and stops its video; nothing before <see cref="Init"/>.</summary>
    public static void Hide()
    {
        var com = cur_com;
        if (com == null) return;
        if (com.root != null) com.root.anchoredPosition = OffScreen;
        com.m_videoPlayer?.Stop();
        com.AttachNewTexture();
        isShow = false;
        OrvoUtil.Log("PromoAd Hide");
    }

    /// <summary>Builds the overlay from the resource "PromoAd", off screen, and makes it the live one.</summary>
    public static PromoAd? CreateUIObj()
    {
        var template = Resources.Load(ResourcePath);
        var go = template == null ? null : Instantiate(template);
        var com = go?.GetComponent<PromoAd>();
        if (go == null || com == null)
        {
            Log.Error("PromoAd: the overlay asset \"PromoAd\" is missing or has no PromoAd component; promotions cannot show");
            if (go != null) Destroy(go);
            return null;
        }
        DontDestroyOnLoad(go);
        com.AttachNewTexture();
        if (com.m_videoPlayer != null) com.m_videoPlayer.prepareCompleted += com.OnVideoPrepared;
        cur_com = com;
        go.SetActive(true);
        if (com.root != null)
        {
            com.prePos = com.root.anchoredPosition;
            com.root.anchoredPosition = OffScreen;
        }
        return com;
    }

    /// <summary>Shows the current ad of the placement in the overlay (after the SDK made it current).</summary>
    public static PromoAd? ShowInternal(string placementId)
    {
        var ad = _ad;
        if (ad == null) return null;
        ad.WillShow(placementId);
        if (!ad.IsAvailable(placementId))
        {
            ShowFailed?.Invoke(placementId, "Not Available.");
            ad.FailedShow(placementId, "Not Available.");
            return null;
        }
        if (isShow)
        {
            ShowFailed?.Invoke(placementId, "Is showing.");
            ad.FailedShow(placementId, "Is showing.");
            return cur_com;
        }
        var com = cur_com;
        if (com == null)
        {
            Log.Error($"PromoAd: no overlay to show {placementId} in");
            return null;
        }
        isShow = true;
        com.SceneObject.SetActive(true);
        if (com.m_videoPlayer != null)
        {
            com.m_videoPlayer.url = ad.VideoUrl(placementId);
            com.m_videoPlayer.Prepare();
        }
        if (com.lbl_title != null) com.lbl_title.text = ad.Title(placementId);
        ad.TrackImpression(placementId);
        foreach (var button in new[] { com.btn_click, com.btn_video })
        {
            if (button == null) continue;
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => ad.Click(placementId));
        }
        OnShow?.Invoke(placementId);
        return com;
    }

    void OnVideoPrepared(VideoPlayer player)
    {
        player.isLooping = true;
        player.Play();
        if (root != null) root.anchoredPosition = prePos;
    }

    /// <summary>A fresh video texture for the player and the raw image (the old one is released).</summary>
    void AttachNewTexture()
    {
        // The engine's render textures carry no depth buffer; a video needs none.
        renderTex?.Release();
        renderTex = new RenderTexture(VideoTextureSize, VideoTextureSize, "promo_video");
        if (m_videoPlayer != null) m_videoPlayer.targetTexture = renderTex;
        if (m_rawImage != null) m_rawImage.texture = renderTex;
    }

    // The overlay's view of the card.
    Vector2 IOverlayPanel.Position => root?.anchoredPosition ?? OffScreen;
    string IOverlayPanel.Title => lbl_title?.text ?? "";
    string IOverlayPanel.ActionLabel => btn_click?.GetComponentInChildren<Text>()?.text is { Length: > 0 } label ? label : "PLAY NOW";
    string IOverlayPanel.VideoUrl => m_videoPlayer?.url ?? "";
    bool IOverlayPanel.VideoPlaying => m_videoPlayer?.isPlaying ?? false;
    float IOverlayPanel.VideoTime => (float)(m_videoPlayer?.time ?? 0);

    void IOverlayPanel.Press(OverlayPanelPart part)
    {
        switch (part)
        {
            case OverlayPanelPart.Video: btn_video?.Press(); break;
            case OverlayPanelPart.Action: btn_click?.Press(); break;
            case OverlayPanelPart.Close: Hide(); break;
        }
    }

    /// <summary>Forgets the overlay and its subscribers (tests start from a fresh process).</summary>
    internal static void ResetForTests()
    {
        if (cur_com != null)
        {
            OverlayPanels.Detach(cur_com);
            if (!cur_com.IsDestroyed) DestroyImmediate(cur_com.SceneObject);
        }
        cur_com = null;
        _ad = null;
        inited = false;
        isShow = false;
        OnLoadSuccess = null;
        OnLoadFailed = null;
        OnAdFetched = null;
        ShowFailed = null;
        OnShow = null;
    }
}
