/*
 * Names the integer template types 1 to 4; 0 matches none.
 */
namespace OrvoSDK;

/// <summary>Native-ad template types.</summary>
public static class OrvomediaTemplate
{
    public const int ICON = 1;
    public const int FEED = 2;
    public const int SIMPLE_FEED = 3;
    public const int BOTTOM_INSTALL = 4;
}
