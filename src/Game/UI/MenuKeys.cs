using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Game.UI;

/// <summary>The desktop keys of the menus: Enter or Space presses a card's main button, R retries,
/// Esc opens the settings or closes a pop-up. In the development environment Space stays the
/// developer's level skip, so there only Enter presses the main button. Main thread.</summary>
public static class MenuKeys
{
    /// <summary>The main button's key went down this frame.</summary>
    public static bool Main => Input.GetKeyDown(KeyCode.Return) || (!DeviceInfo.IsEditor && Input.GetKeyDown(KeyCode.Space));

    public static bool Retry => Input.GetKeyDown(KeyCode.R);

    public static bool Back => Input.GetKeyDown(KeyCode.Escape);
}
