using Pinworks.Game.UI;

namespace Pinworks.Game.Actors;

/// <summary>The home panel's coin refresh, called by the bonus coin, whose real body comes with the
/// home panel. A type's own member always wins over an extension member of the same name, so this
/// goes quiet by itself once the real one is merged; delete this file then.</summary>
static class PendingMembers
{
    extension(MainPanel panel)
    {
        public void showCoin() { }
    }
}
