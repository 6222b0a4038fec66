namespace Pinworks.Engine;

/// <summary>Tween shortcuts on a <see cref="Camera"/>. Main thread.</summary>
public static class CameraTweens
{
    /// <summary>Tweens the vertical field of view (degrees).</summary>
    public static Tweener<float> DOFieldOfView(this Camera camera, float endValue, float duration) =>
        Tween.To(() => camera.FieldOfView, v => camera.FieldOfView = v, endValue, duration).SetTarget(camera);
}
