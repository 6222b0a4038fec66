using Pinworks.Engine;

namespace Pinworks.Game.UI;

/// <summary>The tip of a level (on its root): its presence shows the hint button. The tip itself
/// arrives with the level tips.</summary>
public partial class TipItem : Behaviour
{
    /// <summary>Plays the tip of the level.</summary>
    public void showTips() => PlayTips();

    partial void PlayTips();
}
