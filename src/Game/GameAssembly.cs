namespace Pinworks.Game;

/// <summary>Anchor for the game assembly (component types are looked up here by the asset loader).</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}
