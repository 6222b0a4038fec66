using Pinworks.Game.UI;

namespace Pinworks.Game.Actors;

/// <summary>Members the goals and doors call on the hero and the home panel
/// whose real bodies are written by their owners in parallel. A type's own member always wins
/// over an extension member of the same name, so each of these goes quiet by itself once the
/// real one is merged; delete this file when all of them are there.</summary>
static class PendingMembers
{
    extension(CharaManager hero)
    {
        public bool _isRun { get => false; set { } }

        public void _chaStopAllAnimation() { }
        public void _chaWin() { }
    }

    extension(MainPanel panel)
    {
        public void showCoin() { }
    }
}
