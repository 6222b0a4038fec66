using System.Collections;
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>On the main camera: shakes it around its rest position for a while after
/// <see cref="ShakeFor"/>. Main thread.</summary>
public class cameraShake : Behaviour
{
    public static bool startShake;
    public static float seconds;
    public static bool started;
    public static float quake = 0.2f;

    /// <summary>The camera's local rest position, read when it starts.</summary>
    [RuntimeOnly] public Vector3 camPOS;

    Coroutine? _wait;

    /// <summary>Shakes the main camera for <paramref name="a"/> seconds of game time with strength
    /// <paramref name="b"/>; a call during a shake restarts the wait with the new values.</summary>
    public static void ShakeFor(float a, float b)
    {
        seconds = a;
        quake = b;
        started = true;
        startShake = true;
    }

    protected override void Start()
    {
        camPOS = Transform.LocalPosition;
        // The flags are process-wide: a shake cut short by a scene reload lost its wait with the
        // old camera, so this camera runs it again or it would shake for good.
        if (startShake) started = true;
    }

    protected override void LateUpdate()
    {
        if (startShake) Transform.LocalPosition = camPOS + InsideUnitSphere() * quake;
        if (!started) return;
        started = false;
        if (_wait != null) StopCoroutine(_wait);
        _wait = StartCoroutine(EndShake(seconds));
    }

    IEnumerator EndShake(float wait)
    {
        yield return new WaitForSeconds(wait);
        startShake = false;
        Transform.LocalPosition = camPOS;
        _wait = null;
    }

    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1, Random.Shared.NextSingle() * 2 - 1);
            if (v.LengthSquared() <= 1) return v;
        }
    }

    /// <summary>Back to idle (tests; the values are process-wide).</summary>
    internal static void ResetStatics()
    {
        startShake = started = false;
        seconds = 0;
        quake = 0.2f;
    }
}
