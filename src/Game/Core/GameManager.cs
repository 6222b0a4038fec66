using Pinworks.Engine;
using Pinworks.Game.UI;

namespace Pinworks.Game.Core;

/// <summary>The scene's game manager: starts every scene life in state None, picks the display
/// language, and turns a fresh Pass or Over into Idle and the matching result panel after a short
/// delay. Holds the shared materials and templates hazards use. Main thread.</summary>
public partial class GameManager : SceneSingleton<GameManager>
{
    /// <summary>Win celebration effect.</summary>
    public ParticleEffect? firework;
    /// <summary>Material put on a character frozen by ice or cold water.</summary>
    public Material? iceMat;
    /// <summary>Material put on a character burnt by fire or lava.</summary>
    public Material? burnMat;
    /// <summary>Template of a broken door, copied in a smashed door's place.</summary>
    public Transform? breakDoor;
    /// <summary>Skin index of the caged character freed in this level (above 100: special skins).</summary>
    public int skinInLevel;
    public bool isHalloweenPin;
    /// <summary>Which reward the rewarded video now being requested grants.</summary>
    public int rewardVideoType;
    /// <summary>True while the player's controls may act; menus that cover the level clear it.</summary>
    public bool isPinEnable = true;
    /// <summary>The burning fuse, copied onto every fuse bomb until it blows.</summary>
    public ParticleEffect? bombfire;
    /// <summary>The character now standing in the level (its own or a skin copy).</summary>
    [RuntimeOnly] public SceneObject? currentChara;

    public const float PassDelay = 2f;
    public const float OverDelay = 1.5f;
    public const float InterstitialOfferDelay = 1f;
    public const int FailClip = 2;

    protected override void Awake()
    {
        Engine.Analytics.Attribution.SetAppToken(AttributionSettings.LoadAppToken());
        Time.TargetFrameRate = 60;
        Input.multiTouchEnabled = false;
        GameState.CurrentState = StateList.None;
        Data.PayUnpaidLevelCoins();
        _initLanguage();
    }

    protected override void Update()
    {
        DeveloperKeys();

        // None, Start, Pause and Idle (bits 0, 1, 3, 5) need nothing here.
        if (((1 << (int)GameState.CurrentState) & 0x2b) != 0) return;

        if (GameState.IsStatePass) HandlePass();
        else if (GameState.IsStateOver) HandleOver();
        GameState.CurrentState = StateList.Idle;
    }

    void HandlePass()
    {
        var level = Data.GetCurLevel;
        var um = UIManager.Instance;
        Action followUp;
        if (level % 5 == 3)
        {
            followUp = Data.GetSkinState(skinInLevel) < 1
                ? () => { um.showMainPanel(false); um.showNewSkinPanel(true); }
                : () => { um.showMainPanel(false); um.showPassPanel(true); };
        }
        else if (level >= 2 && level % 5 == 0 && Data.GetPinState(level / 5 % 20) < 1)
        {
            RegisterTimer(InterstitialOfferDelay, InterstitialOffer);
            followUp = () => { um.showMainPanel(false); um.showNewPinPanel(true); };
        }
        else
        {
            followUp = () => { um.showMainPanel(false); um.showPassPanel(true); };
        }
        RegisterTimer(PassDelay, followUp);
    }

    void HandleOver()
    {
        AudioManager.Instance.playClip(FailClip);
        RegisterTimer(OverDelay, () =>
        {
            var um = UIManager.Instance;
            um.showMainPanel(false);
            um.showOverPanel(true);
        });
    }

    public void playFirework()
    {
        if (firework != null) firework.Play();
        else Log.Warn("GameManager: no firework effect is set");
    }

    /// <summary>Loads the game's only scene afresh at the end of this frame; statics survive.</summary>
    public void reloadScene() => SceneManager.LoadScene(0);

    /// <summary>Marks an actor as alive for the ray checks of the other actors.</summary>
    public void setLayerAlive(SceneObject obj)
    {
        if (obj != null) obj.Layer = Layers.NameToLayer("ALIVE");
    }

    /// <summary>Moves a dead or spent actor to the ignore-raycast layer, out of every ray check.</summary>
    public void setLayerDeath(SceneObject obj)
    {
        if (obj != null) obj.Layer = Layers.IgnoreRaycast;
    }
}
