/*
 * Replaces a label's text, size and font once, at start, from the pair of fields that matches
 * Data.CurrentLanguage. Awake finds the label on the same object, and Start picks the pair and
 * applies it. Text and size are applied independently, so a language may change one and leave the
 * other as the label has it.
 */
using Pinworks.Engine;

namespace Pinworks.Game.Core;

/// <summary>On a text label: shows the label's text and size for the display language, where one
/// is authored ("+" breaks the line). Main thread.</summary>
public class LocalLanguage : Behaviour
{
    /// <summary>
    /// Assigned to the label only together with a Viet text; a Viet size alone leaves the label's
    /// font.
    /// </summary>
    public const string VietFont = "rmft";

    [SerializeField] internal string _chineseText = "";
    /// <summary>
    /// Here and in the other size fields, 0 keeps the label's own size.
    /// </summary>
    [SerializeField] internal int _chineseFontSize = 0;
    [SerializeField] internal string _koreanText = "";
    [SerializeField] internal int _koreanFontSize = 0;
    [SerializeField] internal string _vietText = "";
    [SerializeField] internal int _vietFontSize = 0;
    [SerializeField] internal string _thaiText = "";
    [SerializeField] internal int _thaiFontSize = 0;
    [SerializeField] internal string _spanText = "";
    [SerializeField] internal int _spanFontSize = 0;
    [SerializeField] internal string _putaoText = "";
    [SerializeField] internal int _putaoFontSize = 0;
    [SerializeField] internal string _japText = "";
    [SerializeField] internal int _japFontSize = 0;
    [SerializeField] internal string _frenchText = "";
    [SerializeField] internal int _frenchFontSize = 0;
    [SerializeField] internal string _russiaText = "";
    [SerializeField] internal int _russiaFontSize = 0;

    [RuntimeOnly] public Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Start()
    {
        if (_text == null)
        {
            Log.Error($"LocalLanguage on {Transform.HierarchyPath}: no text label on this object");
            return;
        }
        // A language without an arm gets the empty pair, which changes nothing below, so the label
        // keeps what it was authored with.
        var (text, size) = Data.CurrentLanguage switch
        {
            Data.Language.Chinese => (_chineseText, _chineseFontSize),
            Data.Language.Korean => (_koreanText, _koreanFontSize),
            Data.Language.Viet => (_vietText, _vietFontSize),
            Data.Language.Thai => (_thaiText, _thaiFontSize),
            Data.Language.Span => (_spanText, _spanFontSize),
            Data.Language.Putao => (_putaoText, _putaoFontSize),
            Data.Language.Japan => (_japText, _japFontSize),
            Data.Language.French => (_frenchText, _frenchFontSize),
            Data.Language.Russian => (_russiaText, _russiaFontSize),
            _ => ("", 0),
        };
        if (!string.IsNullOrEmpty(text))
        {
            // "A+B" shows as A above B. Every plus is replaced, so an authored text cannot show a
            // plus sign.
            _text.text = text.Replace("+", "\n");
            if (Data.CurrentLanguage == Data.Language.Viet) _text.FontName = VietFont;
        }
        if (size != 0) _text.fontSize = size;
    }
}
