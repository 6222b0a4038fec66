using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>On a level root: keeps the camera at the character's height, smoothly (Auto), or at
/// the authored stop nearest to it, chosen once a second (Artificial). Main thread.</summary>
public class CameraFollow : Behaviour
{
    public enum E_Model
    {
        Auto = 0,
        Artificial = 1,
    }

    public Camera? cameraMain;
    public Transform? target;
    public float smooth = 2;
    public float distance = 1;
    public E_Model e_Model = E_Model.Auto;
    public List<Transform> obPos = new();
    public List<float> posYs = new();
    public bool isTestCam;
    public int targerCam;
    public float timer = 1;
    public float dis;

    protected override void Start()
    {
        if (cameraMain == null) cameraMain = Camera.Main;
        // The stops are authored as objects; their heights are read here, so a level need not
        // list them twice. A level with heights only keeps them.
        if (e_Model == E_Model.Artificial && obPos.Count > 0)
        {
            posYs.Clear();
            foreach (var stop in obPos)
            {
                if (stop != null) posYs.Add(stop.Position.Y);
                else Log.Warn($"CameraFollow on {Transform.HierarchyPath}: a camera stop in \"obPos\" is missing; it is left out");
            }
        }
    }

    protected override void LateUpdate()
    {
        if (cameraMain == null || target == null) return;
        var cam = cameraMain.Transform;
        switch (e_Model)
        {
            case E_Model.Auto:
                MoveToward(cam, target.Position.Y + distance);
                break;
            case E_Model.Artificial when posYs.Count > 0:
                timer -= Time.DeltaTime;
                if (timer <= 0)
                {
                    timer = 1;
                    dis = NearestStop(posYs, target.Position.Y);
                }
                MoveToward(cam, dis + distance);
                break;
        }
    }

    void MoveToward(Transform cam, float y)
    {
        var p = cam.Position;
        var goal = new Vector3(p.X, y, p.Z);
        cam.Position = Vector3.Lerp(p, goal, Math.Clamp(Time.DeltaTime * smooth, 0, 1));
    }

    /// <summary>The stop chosen for a target height: each stop no farther than the one before it
    /// replaces the choice, which for stops ordered by height is the nearest one.</summary>
    public static float NearestStop(IReadOnlyList<float> stops, float targetY)
    {
        var chosen = stops[0];
        var previous = MathF.Abs(stops[0] - targetY);
        for (int i = 0; i < stops.Count; i++)
        {
            var d = MathF.Abs(stops[i] - targetY);
            if (d <= previous) chosen = stops[i];
            previous = d;
        }
        return chosen;
    }
}
