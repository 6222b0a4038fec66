using Pinworks.Engine;
using Pinworks.Game.Controls;

namespace Pinworks.Game.Core;

/// <summary>Makes the game's content readable: its component classes for asset files and the pin
/// skin meshes the scene names. Hosts call it once at boot, before the first scene loads. Any thread.</summary>
public static class GameContent
{
    public static void Register()
    {
        AssetTypes.RegisterAssembly(GameAssembly.Assembly);
        PinSkins.Register();
    }
}
