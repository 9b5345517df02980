using Heartline.Engine.Rendering;
using Heartline.Engine.Text;
using TextFont = Heartline.Engine.Text.Font;

namespace Heartline.Engine.UI;

/// <summary>
/// Draws a string with a signed-distance-field font in its rectangle: aligned, wrapped (Latin at spaces, CJK between
/// characters), with rich-text size and colour tags. The glyph layout is cached and rebuilt only when the text, its
/// style, the font or the rectangle's size changes; colour and group alpha are applied as it draws.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<StyledChar> m_chars = new(TextGenerator.INITIAL_CAPACITY);
    private readonly TextGenerator m_layout = new();
    private readonly TextGenerator m_measure = new();
    private string m_text = "";
    private int m_fontSize = 40;
    private TextAnchor m_alignment = TextAnchor.UpperLeft;
    private float m_lineSpacing = 1f;
    private HorizontalWrapMode m_horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode m_verticalOverflow = VerticalWrapMode.Overflow;
    private bool m_richText = true;
    private TextFont? m_font;

    private int m_version = 1;
    private int m_parsedVersion;
    private int m_layoutVersion;
    private TextFont? m_layoutFont;
    private Rect m_layoutRect;
    private int m_measureVersion;
    private TextFont? m_measureFont;
    private float m_measureWidth = float.NaN;
    private int m_preferredWidthVersion;
    private TextFont? m_preferredWidthFont;
    private float m_preferredWidth;

    /// <summary>The string shown, with its rich-text tags.</summary>
    public string text
    {
        get => m_text;
        set => Set(ref m_text, value ?? "");
    }

    /// <summary>Size in canvas units (the em of the face).</summary>
    public int FontSize
    {
        get => m_fontSize;
        set => Set(ref m_fontSize, Math.Max(0, value));
    }

    public TextAnchor Alignment
    {
        get => m_alignment;
        set => Set(ref m_alignment, value);
    }

    /// <summary>Line height as a multiple of the face's own.</summary>
    public float LineSpacing
    {
        get => m_lineSpacing;
        set => Set(ref m_lineSpacing, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => m_horizontalOverflow;
        set => Set(ref m_horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => m_verticalOverflow;
        set => Set(ref m_verticalOverflow, value);
    }

    public bool SupportRichText
    {
        get => m_richText;
        set => Set(ref m_richText, value);
    }

    /// <summary>The face; when not set, the world's default face (<see cref="TextFont.DefaultScript"/>).</summary>
    public TextFont? Font
    {
        get => m_font;
        set
        {
            if (!ReferenceEquals(m_font, value))
            {
                m_font = value;
                m_version++;
            }
        }
    }

    /// <summary>Height the text needs at its rectangle's current width.</summary>
    public float PreferredHeight => GetPreferredHeight(HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Size.X : float.PositiveInfinity);

    /// <summary>Width of its widest line when nothing wraps.</summary>
    public float PreferredWidth
    {
        get
        {
            var font = ResolveFont();
            if (font is null)
            {
                return 0f;
            }
            if (m_preferredWidthVersion != m_version || !ReferenceEquals(m_preferredWidthFont, font))
            {
                Parse();
                m_measure.BreakLines(font, m_chars, m_fontSize, float.PositiveInfinity, m_lineSpacing);
                m_preferredWidth = m_measure.Width;
                m_preferredWidthVersion = m_version;
                m_preferredWidthFont = font;
                m_measureVersion = 0;
            }
            return m_preferredWidth;
        }
    }

    /// <summary>Height the text needs when wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width)
    {
        var font = ResolveFont();
        if (font is null)
        {
            return 0f;
        }
        if (m_measureVersion != m_version || !ReferenceEquals(m_measureFont, font) || !m_measureWidth.Equals(width))
        {
            Parse();
            m_measure.BreakLines(font, m_chars, m_fontSize, HorizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity, m_lineSpacing);
            m_measureVersion = m_version;
            m_measureFont = font;
            m_measureWidth = width;
            m_preferredWidthVersion = 0;
        }
        return m_measure.Height;
    }

    /// <summary>Lines of the layout last drawn.</summary>
    public int LineCount => m_layout.Lines.Count;

    /// <summary>The layout as it is drawn (lines and glyph quads in the rectangle's space), brought up to date.</summary>
    public TextGenerator GetLayout()
    {
        if (ResolveFont() is { } font)
        {
            EnsureLayout(font, RectTransform.Rect);
        }
        return m_layout;
    }

    protected internal override void Populate(CanvasRenderContext context)
    {
        var font = ResolveFont();
        if (font is null || m_text.Length == 0)
        {
            return;
        }
        EnsureLayout(font, context.Rect);
        var quads = m_layout.Quads;
        if (quads.Count == 0)
        {
            return;
        }
        var baseColor = EffectiveColor;
        var baseTint = context.Tint(baseColor);
        var pixelsPerUnit = context.PixelsPerUnit;
        Texture2D? batchPage = null;
        var batchSmoothing = -1f;
        for (var i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            var smoothing = Math.Clamp(0.5f / MathF.Max(0.0001f, font.Padding * quad.Scale * pixelsPerUnit), 0.002f, 0.5f);
            // Runs of glyphs on one page at one size share a batch; the list is told only when that changes.
            if (!ReferenceEquals(quad.Page, batchPage) || smoothing != batchSmoothing)
            {
                context.Begin(DrawKind.SdfText, quad.Page, null, smoothing);
                batchPage = quad.Page;
                batchSmoothing = smoothing;
            }
            var color = quad.HasColor
                ? context.Tint(new ColorF(quad.Color.R, quad.Color.G, quad.Color.B, quad.Color.A * baseColor.A))
                : baseTint;
            context.Quad(quad.Min, quad.Max, quad.UvTopLeft, quad.UvBottomRight, color);
        }
    }

    private TextFont? ResolveFont() => m_font ?? TextFont.Default;

    private void EnsureLayout(TextFont font, Rect rect)
    {
        if (m_layoutVersion == m_version && ReferenceEquals(m_layoutFont, font) && m_layoutRect == rect)
        {
            return;
        }
        Parse();
        var wrap = HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity;
        m_layout.BreakLines(font, m_chars, m_fontSize, wrap, m_lineSpacing);
        m_layout.Place(font, m_chars, rect, m_alignment, m_verticalOverflow);
        m_layoutVersion = m_version;
        m_layoutFont = font;
        m_layoutRect = rect;
    }

    private void Parse()
    {
        if (m_parsedVersion == m_version)
        {
            return;
        }
        RichTextParser.Parse(m_text, m_richText, m_fontSize, m_chars);
        m_parsedVersion = m_version;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            m_version++;
        }
    }
}
