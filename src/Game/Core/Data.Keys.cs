/*
 * Holds the constants the game shares through Data: starting values, text keys, level tags and
 * numbered enums. Nothing runs here; other code reads the values, as the backdrop does with the
 * level total and pin setup with the touch thickness. Key and tag texts must stay equal to what is
 * already saved or authored under them, so a constant can be renamed freely but its text cannot.
 */
namespace Pinworks.Game.Core;

public static partial class Data
{
    /// <summary>
    /// CameraBGColor passes this to CalCurLvNum to get the looped level that picks the sky, so a
    /// new total can change the backdrops.
    /// </summary>
    public const int TOTAL_MAX_LEVEL = 400;
    public const int INIT_LEVEL = 1;
    public const int INIT_COIN = 0;
    public const int INIT_SK = 0;
    /// <summary>
    /// Also a valid index into the pin skins, where 0 is the plain gold pin.
    /// </summary>
    public const int INIT_PIN = 0;
    /// <summary>Thickness of the touch box added to each pin part.</summary>
    public const float TouchArea = 1.4f;

    public const string COIN = "COIN";
    /// <summary>The coins of a passed level whose card has not paid them yet (the game was quit on it).</summary>
    public const string UNPAID_COIN = "UNPAID_COIN";
    public const string MAX_LEVEL = "MAX_LEVEL";
    public const string CUR_LEVEL = "CUR_LEVEL";
    public const string VIB = "VIB";
    public const string IS_FIRST_GAME = "IS_FIRST_GAME";
    public const string DEBUG = "DEBUG";
    public const string TEST_BTN = "TEST_BTN";
    public const string SK = "SK";
    public const string PIN = "PIN";
    public const string INTER_SHOW = "INTER_SHOW";
    public const string INTER_PROJECT_LEVEL_FIXED = "interstitial_project_level";
    public const string INTER_PROJECT_LEVEL = "Inter_Project_Level";
    public const string HD001 = "HD001";
    public const string HD002 = "HD002";
    public const string HD003 = "HD003";
    /// <summary>
    /// The text differs from the constant's name here and in IsHours_24, so search saved data by
    /// the text.
    /// </summary>
    public const string IsDateTime_First = "IsFirstDateTime";
    public const string FirstDateTime = "FirstDateTime";
    public const string IsHours_24 = "24Hours";
    public const string ContinueDataTime = "ContinueDataTime";
    public const string SPIN_REWARD = "SPIN_REWARD";

    // Milestone flags: each key is the same text as the attribution event token it guards.
    public const string MIN_3 = "c8pjsr";
    public const string MIN_5 = "e4kmyh";
    public const string MIN_7 = "z1fwtg";
    public const string LV_5 = "q4tnea";
    public const string LV_20 = "k2ymzd";
    public const string LV_30 = "b7rcqe";
    public const string LV_40 = "h3vxan";
    public const string LV_60 = "t6dkfu";
    public const string LV_100 = "y9ewcb";
    public const string LV_200 = "n5gqlt";

    // The tag vocabulary shared with the level assets.
    public const string TAG_WALL = "WALL";
    /// <summary>
    /// Several constants shorten the tag, as here; compare objects with the text "CHARA", not the
    /// constant's name.
    /// </summary>
    public const string TAG_CHA = "CHARA";
    public const string TAG_ANM = "ANIMAL";
    public const string TAG_DOOR = "DOOR";
    public const string TAG_LAND = "LAND";
    public const string TAG_WEP = "WEAPON";
    public const string TAG_ZMB = "ZOMB";
    public const string TAG_ICE = "ICE";
    public const string TAG_FIRE = "FIRE";
    public const string TAG_SNP = "SNIPER";
    public const string TAG_BAIT = "BAIT";
    public const string TAG_BALL = "BALL";
    public const string TAG_CHECK = "CHECK";
    public const string TAG_CAGE = "CAGE";
    public const string TAG_SPID = "SPID";
    public const string TAG_OIL = "OIL";
    public const string TAG_WATER = "WATER";
    public const string TAG_GIRL = "GIRL";
    public const string TAG_SKIN = "SKIN";
    public const string TAG_ELEC = "ELEC";
    public const string TAG_LQD = "LQD";
    public const string TAG_LAVA = "LAVA";
    public const string TAG_GEM = "GEM";
    public const string TAG_CAT = "CAT";
    public const string TAG_STOVE = "STOVE";

    public enum Language
    {
        Default = 0, Chinese = 1, English = 2, Korean = 3, Viet = 4, Thai = 5,
        Span = 6, Putao = 7, Arab = 8, Japan = 9, French = 10, Russian = 11,
    }

    /// <summary>Skin-shop pages; S2 comes first on purpose.</summary>
    public enum SkinPage
    {
        /// <summary>
        /// The numbers don't follow the names: S1 is 1 but S3 is 2, and an unset value means S2.
        /// </summary>
        S2 = 0, S1 = 1, S3 = 2, S4 = 3, A1 = 4, A2 = 5, A3 = 6, A4 = 7, A5 = 8, A6 = 9, N1 = 10,
    }

    /// <summary>Tags as numbers, for the tag-trigger component of the levels.</summary>
    public enum Tag
    {
        /// <summary>
        /// Member names repeat the tag texts, not the constant names: ZOMB matches TAG_ZMB. Only 14
        /// tags have a number; WALL, ICE and FIRE are among those without, and Null matches no tag
        /// constant.
        /// </summary>
        Null = 0, ANIMAL = 1, CHARA = 2, DOOR = 3, LAND = 4, WEAPON = 5, BAIT = 6, ZOMB = 7,
        GIRL = 8, SKIN = 9, ELEC = 10, LQD = 11, LAVA = 12, GEM = 13, CAT = 14,
    }
}
