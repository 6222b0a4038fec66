using Pinworks.Engine;

namespace Pinworks.Game.Actors;

/// <summary>Jump settings carried by a body that bounce pads throw. Only the settings so far.</summary>
public partial class BounceTartget : Behaviour
{
    public SceneObject? tar;
    public int dur;
    public float jumpPower;
}
