using System.Numerics;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The skin models of the other panels' preview windows (the spin wheel's prize, the new-skin
/// offer): shows one, pops it up walking, then waves it and turns it to and fro. Main thread.</summary>
public class SkinCamera : SceneSingleton<SkinCamera>
{
    public const float ShowSeconds = 0.5f;
    public const float TurnSpeed = 45f;
    public const float TurnLeftAbove = 225f;
    public const float TurnRightBelow = 145f;

    /// <summary>The camera that films the models for the preview windows: on only while a model is shown.</summary>
    public Camera? previewCamera;
    [RuntimeOnly] public Transform? _skin;
    [RuntimeOnly] public bool _isRot;
    [RuntimeOnly] public bool _isRightRot = true;
    [RuntimeOnly] public bool _isLeftRot;

    /// <summary>The child shown for a preview index: indices above 10 are child index − 12.</summary>
    public static int ChildFor(int index) => index > 10 ? index - 12 : index;

    /// <summary>The preview index that shows skin <paramref name="skin"/> (child c holds skin c + 1 up
    /// to child 10, then skin c + 20), or −1 when the skin camera has no model of it.</summary>
    public static int PreviewOf(int skin) => skin is >= 1 and <= 11 ? skin - 1 : skin is >= 31 and <= 60 ? skin - 8 : -1;

    public void showSkin(int index)
    {
        var child = ChildAt(ChildFor(index));
        if (child == null) return;
        child.SceneObject.SetActive(true);
        if (previewCamera != null) previewCamera.SceneObject.SetActive(true);
        _skin = child;
        child.LocalScale = Vector3.Zero;
        child.DOScale(1f, ShowSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            if (child) child.SceneObject.GetComponentInChildren<Animator>()?.SetBool("IsWalk", true);
        });
    }

    public void skinPose()
    {
        if (_skin == null) return;
        var animator = _skin.SceneObject.GetComponentInChildren<Animator>();
        if (animator != null)
        {
            animator.SetBool("IsWalk", false);
            animator.SetBool("IsWave", true);
        }
        _isRot = true;
    }

    public void hideSkin(int index)
    {
        ChildAt(index)?.SceneObject.SetActive(false);
        _isRot = false;
        if (previewCamera == null) return;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.ActiveSelf) return;
        previewCamera.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!_isRot || _skin == null) return;
        var e = _skin.LocalEulerAngles;
        var y = ((e.Y % 360) + 360) % 360;
        if (y > TurnLeftAbove) { _isRightRot = false; _isLeftRot = true; }
        else if (y < TurnRightBelow) { _isRightRot = true; _isLeftRot = false; }
        y += (_isRightRot ? 1 : -1) * TurnSpeed * Time.DeltaTime;
        _skin.LocalEulerAngles = new Vector3(e.X, y, e.Z);
    }

    Transform? ChildAt(int i)
    {
        if (i < 0 || i >= Transform.ChildCount)
        {
            Log.Error($"SkinCamera: no skin model {i} under {Transform.HierarchyPath}");
            return null;
        }
        return Transform.GetChild(i);
    }
}
