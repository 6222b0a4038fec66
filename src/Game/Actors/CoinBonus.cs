using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Game.Actors;

/// <summary>A spinning bonus coin: the hero touching it takes two coins, in any game state.
/// Main thread.</summary>
public class CoinBonus : Behaviour
{
    public const int Coins = 2;
    /// <summary>Degrees the coin turns each frame (per frame, as the phone game did, not per second).</summary>
    public const float SpinPerFrame = 6f;

    /// <summary>The coin model (first child).</summary>
    [RuntimeOnly] public Transform? _coin;

    protected override void Awake()
    {
        if (Transform.ChildCount > 0) _coin = Transform.GetChild(0);
        else Log.Warn($"CoinBonus on {Transform.HierarchyPath}: no coin model (first child)");
    }

    protected override void Update()
    {
        if (_coin != null) _coin.Rotate(new Vector3(0, SpinPerFrame, 0), worldSpace: true);
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.SceneObject);
    protected override void OnCollisionEnter(Collision collision) => Touch(collision.SceneObject);

    void Touch(SceneObject other)
    {
        if (!other.CompareTag(Data.TAG_CHA)) return;
        // Hiding the whole bonus (not only the model) takes its collider away, so it pays once.
        SceneObject.SetActive(false);
        Data.UpCoin(Coins);
        var home = UIManager.Instance.mainPanel;
        if (home != null && home.ActiveSelf)
        {
            var panel = home.GetComponent<MainPanel>();
            if (panel != null) panel.showCoin();
        }
    }
}
