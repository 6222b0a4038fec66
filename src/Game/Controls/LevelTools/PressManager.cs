using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Controls.LevelTools;

/// <summary>A crusher: every <see cref="pressDur"/> seconds of play it slams down to local Y −1.95
/// in 0.3 s and rises back to 0.55 in 0.1 s; while the level plays it kills the hero and living
/// animals it touches. Main thread.</summary>
public class PressManager : Behaviour
{
    public const float DownY = -1.95f;
    public const float UpY = 0.55f;
    public const float DownSeconds = 0.3f;
    public const float UpSeconds = 0.1f;

    public float pressDur = 2f;
    [RuntimeOnly] public float _timer;
    public bool isStart = true;

    protected override void Awake() => GameManager.Instance.setLayerAlive(SceneObject);

    protected override void Update()
    {
        if (!isStart) return;
        _timer += Time.DeltaTime;
        if (_timer < pressDur) return;
        _timer = 0;
        var press = Tween.Sequence();
        press.Append(Transform.DOLocalMoveY(DownY, DownSeconds).SetEase(Ease.InQuad));
        press.Append(Transform.DOLocalMoveY(UpY, UpSeconds).SetEase(Ease.OutQuad));
        press.SetTarget(Transform);
    }

    /// <summary>Starts pressing (the first press comes on the next frame) or stops further presses.</summary>
    public void ChangePressState(bool isBegin)
    {
        if (isBegin) _timer = 100;
        isStart = isBegin;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!GameState.IsStateStart) return;
        var obj = collision.SceneObject;
        if (obj.CompareTag("CHARA"))
        {
            var hero = obj.GetComponent<CharaManager>();
            if (hero == null) return;
            hero._chaDie();
            GameState.GameOver();
        }
        else if (obj.CompareTag("ANIMAL"))
        {
            var animal = obj.GetComponent<AnimalManager>();
            if (animal != null && !animal.isAnimalDead) animal._anmDie();
        }
    }
}
