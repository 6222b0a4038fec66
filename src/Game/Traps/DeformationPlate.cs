using Pinworks.Engine;
using Pinworks.Game.Actors;
using Pinworks.Game.Core;

namespace Pinworks.Game.Traps;

/// <summary>A glass plate that holds balls ("BALL") until <see cref="_itemsLimit"/> of them are
/// counted, cracking over its last five, and then is gone; until then a hero touching it dies.
/// <see cref="_plateBroken"/> (its pieces as children) stands in for the whole plate once it
/// cracks. Main thread.</summary>
public class DeformationPlate : Behaviour
{
    /// <summary>The crack step runs for counts from the limit less this up to the limit.</summary>
    public const int CrackWindow = 5;
    public const float PieceSeconds = 0.2f;
    public const float PieceNear = 0.1f;
    public const float PieceFar = 1.5f;

    /// <summary>The whole plate's look.</summary>
    public MeshRenderer? _skinnedMeshRenderer;
    /// <summary>The whole plate's solid shape.</summary>
    public Collider? _meshCollider;
    /// <summary>Balls that break it.</summary>
    public int _itemsLimit;
    [RuntimeOnly] public int _currentItems;
    /// <summary>The broken plate, made of pieces.</summary>
    public SceneObject? _plateBroken;
    [RuntimeOnly] public List<Transform> _brokenList = new();
    [RuntimeOnly] public Mesh? _bakedMesh;

    static readonly Random Rng = new();

    protected override void Start()
    {
        _bakedMesh = new Mesh();
        if (_skinnedMeshRenderer == null) _skinnedMeshRenderer = GetComponentInChildren<MeshRenderer>();
        if (_meshCollider == null) _meshCollider = GetComponentsInChildren<Collider>().FirstOrDefault(c => !c.isTrigger);
        _brokenList.Clear();
        if (_plateBroken == null)
        {
            Log.Warn($"glass plate \"{Transform.HierarchyPath}\" has no broken plate; it breaks without pieces");
            return;
        }
        for (int i = 0; i < _plateBroken.Transform.ChildCount; i++) _brokenList.Add(_plateBroken.Transform.GetChild(i));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        if (obj.CompareTag(Data.TAG_CHA) && _currentItems < _itemsLimit)
        {
            var hero = obj.GetComponent<CharaManager>();
            if (hero == null || ActorFx.OutcomeDecided) return;
            hero._chaDie();
            GameState.GameOver();
        }
        else if (obj.CompareTag(Data.TAG_BALL))
        {
            _currentItems++;
            if (_currentItems >= _itemsLimit - CrackWindow && _currentItems < _itemsLimit) crack();
            if (_currentItems >= _itemsLimit) SceneObject.SetActive(false);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(Data.TAG_BALL)) return;
        _currentItems++;
        if (_currentItems >= _itemsLimit) SceneObject.SetActive(false);
    }

    /// <summary>The plate shows its pieces and one of them falls out.</summary>
    public void crack()
    {
        if (_skinnedMeshRenderer != null) _skinnedMeshRenderer.enabled = false;
        if (_plateBroken != null) _plateBroken.SetActive(true);
        if (_brokenList.Count == 0) return;
        // Each crack takes a piece still in place, so every crack shows.
        var piece = _brokenList[Rng.Next(_brokenList.Count)];
        _brokenList.Remove(piece);
        var z = piece.LocalPosition.Z;
        var to = z - PieceNear - (float)Rng.NextDouble() * (PieceFar - PieceNear);
        piece.DOLocalMoveZ(to, PieceSeconds).OnComplete(() => piece.SceneObject.SetActive(false));
    }
}
