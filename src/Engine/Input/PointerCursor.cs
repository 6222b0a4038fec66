namespace Pinworks.Engine;

/// <summary>The look the game wants for the pointer over the picture: the arrow, or a hand over
/// something that answers a tap. A desktop backend shows it (a phone has no pointer to show); the
/// backend clears it before each frame and the game sets it again while the pointer is over such a
/// thing. Main thread.</summary>
public static class PointerCursor
{
    public static bool Hand { get; set; }
}
