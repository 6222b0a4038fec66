using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>Scale of the flame that a fire emitter fires at this object.</summary>
public partial class FireDistance : Behaviour
{
    public float fireDis = 6.67f;

    public void _SetFireDis(float dis) => fireDis = dis;
}
