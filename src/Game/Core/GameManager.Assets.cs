using Pinworks.Engine;

namespace Pinworks.Game.Core;

public partial class GameManager
{
    /// <summary>Win celebration effect.</summary>
    public ParticleEffect? firework;
    /// <summary>Material put on a character frozen by ice or cold water.</summary>
    public Material? iceMat;
    /// <summary>Material put on a character burnt by fire or lava.</summary>
    public Material? burnMat;
    /// <summary>Explosion effect template copied by bombs.</summary>
    public ParticleEffect? bombfire;

    public void playFirework()
    {
        if (firework != null) firework.Play();
        else Log.Warn("GameManager: no firework effect is set");
    }
}
