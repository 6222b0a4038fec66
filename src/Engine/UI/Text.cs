namespace Pinworks.Engine;

/// <summary>A text label in the widget's rectangle. The renderer lays out <see cref="Runs"/> (rich
/// text parsed) with <see cref="Font"/> at <see cref="FontSize"/> canvas units, line spacing and
/// alignment; with <see cref="BestFit"/> it shrinks the size (down to <see cref="MinSize"/>) until the
/// text fits. Main thread.</summary>
public class Text : Graphic
{
    [SerializeField] string _text = "";
    /// <summary>The font, or null for the game's default font.</summary>
    public Font? Font;
    [SerializeField] int _fontSize = 40;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing = 1f;
    /// <summary>When false the tags are drawn as they are written.</summary>
    public bool RichText = true;
    public bool BestFit;
    public int MinSize = 10;
    public int MaxSize = 300;
    public HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap;

    [NonSerialized] List<TextRun>? _runs;

    /// <summary>The text as written, tags included.</summary>
    public string text
    {
        get => _text;
        set { if (_text != value) { _text = value ?? ""; _runs = null; } }
    }

    /// <summary>Same as <see cref="text"/>.</summary>
    public string Value { get => text; set => text = value; }

    public int FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = Math.Max(1, value); _runs = null; } }
    }

    public int fontSize { get => FontSize; set => FontSize = value; }
    public Font? font { get => Font; set => Font = value; }
    public TextAnchor alignment { get => Alignment; set => Alignment = value; }
    public float lineSpacing { get => LineSpacing; set => LineSpacing = value; }
    public bool supportRichText { get => RichText; set { RichText = value; _runs = null; } }

    /// <summary>The font's name, or null for the default font; setting it picks the shared font of that name.</summary>
    public string? FontName { get => Font?.Name; set => Font = value == null ? null : Font.Get(value); }

    /// <summary>The styled runs to draw (one run of the plain text when rich text is off).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runs == null || _runsRich != RichText)
            {
                _runsRich = RichText;
                _runs = RichText ? Engine.RichText.Parse(_text, _fontSize) : new List<TextRun> { new(_text, _fontSize, null, false, false) };
            }
            return _runs;
        }
    }

    [NonSerialized] bool _runsRich;

    /// <summary>The text without its tags.</summary>
    public string PlainText
    {
        get
        {
            var sb = new System.Text.StringBuilder();
            foreach (var r in Runs) sb.Append(r.Text);
            return sb.ToString();
        }
    }
}
