using System.Runtime.CompilerServices;
using System.Text.Json;
using Heartline.Engine.Core;
using Heartline.Engine.Platform;
using Heartline.Engine.Rendering;

namespace Heartline.Engine.Text;

/// <summary>
/// A signed-distance-field font face: an atlas texture (distance in the alpha channel, 0.5 on the outline) and its
/// glyph metrics in pixels at the baked <see cref="Size"/>. One face per script so that Han characters take each
/// language's forms. A codepoint the atlas lacks is logged once and asked of <see cref="GlyphFallback"/>.
/// </summary>
public sealed class Font
{
    private static readonly ConditionalWeakTable<World, DefaultFace> s_defaults = new();
    [ThreadStatic] private static World? s_lastWorld;
    [ThreadStatic] private static DefaultFace? s_lastDefault;

    private readonly Dictionary<int, FontGlyph> m_glyphs;
    private readonly HashSet<int> m_reported = new();
    private readonly FallbackPages m_fallbackPages;

    public enum Script
    {
        Japanese,
        TraditionalChinese,
        SimplifiedChinese,
    }

    public Font(string name, string face, float size, float padding, float lineHeight, float ascent, float descent,
        Texture2D atlas, Dictionary<int, FontGlyph> glyphs)
    {
        if (size <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(size), "a font's baked size must be positive");
        }
        Name = name;
        Face = face;
        Size = size;
        Padding = padding;
        LineHeight = lineHeight;
        Ascent = ascent;
        Descent = descent;
        Atlas = atlas;
        m_glyphs = glyphs;
        m_fallbackPages = new FallbackPages(name);
    }

    /// <summary>Draws glyphs the atlases lack; the host sets it (the desktop backend rasterises them).</summary>
    public static IGlyphFallback? GlyphFallback { get; set; }

    /// <summary>Resource path the font was loaded from.</summary>
    public string Name { get; }

    public string Face { get; }

    public float Size { get; }

    public float Padding { get; }

    public float LineHeight { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public Texture2D Atlas { get; }

    /// <summary>The face texts of the current world use when they name none (Japanese until changed).</summary>
    public static Script DefaultScript
    {
        get => CurrentDefault()?.Script ?? Script.Japanese;
        set
        {
            var state = CurrentDefault() ?? throw new InvalidOperationException("no world is running on this thread");
            if (state.Script != value)
            {
                state.Script = value;
                state.Font = null;
            }
        }
    }

    /// <summary>Resource path of a script's face.</summary>
    public static string PathOf(Script script) => script switch
    {
        Script.TraditionalChinese => "Fonts/SDF_TC",
        Script.SimplifiedChinese => "Fonts/SDF_SC",
        _ => "Fonts/SDF_JP",
    };

    public static Script ScriptFor(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseTraditional => Script.TraditionalChinese,
        SystemLanguage.ChineseSimplified or SystemLanguage.Chinese => Script.SimplifiedChinese,
        _ => Script.Japanese,
    };

    /// <summary>The face of a script from the current world's resources, or null (logged) when it is missing.</summary>
    public static Font? Load(Script script) => Resources.Load<Font>(PathOf(script));

    /// <summary>The face for a language: Japanese and English use the JP face, Chinese the TC or SC face.</summary>
    public static Font? ForLanguage(SystemLanguage language) => Load(ScriptFor(language));

    /// <summary>The current world's default face (looked up once per change of <see cref="DefaultScript"/>).</summary>
    public static Font? Default
    {
        get
        {
            if (CurrentDefault() is not { } state)
            {
                return null;
            }
            return state.Font ??= Load(state.Script);
        }
    }

    /// <summary>The default-face state of the current world; the last one is kept, as texts ask for it every frame.</summary>
    private static DefaultFace? CurrentDefault()
    {
        var world = World.Current;
        if (world is null)
        {
            return null;
        }
        if (!ReferenceEquals(world, s_lastWorld))
        {
            s_lastDefault = s_defaults.GetOrCreateValue(world);
            s_lastWorld = world;
        }
        return s_lastDefault;
    }

    /// <summary>The glyph of a codepoint. A missing one is logged once and asked of the fallback; when none is
    /// available the glyph has no cell (it draws nothing) and advances by a half or full em.</summary>
    public FontGlyph GetGlyph(int codepoint)
    {
        if (m_glyphs.TryGetValue(codepoint, out var glyph))
        {
            return glyph;
        }
        if (m_reported.Add(codepoint))
        {
            Log.Warning($"font '{Name}' has no glyph for U+{codepoint:X4}");
        }
        var fallback = GlyphFallback;
        var bitmap = fallback?.Render(codepoint, this);
        if (bitmap is not null && bitmap.Width > 0 && bitmap.Height > 0 && m_fallbackPages.Add(bitmap) is { } placed)
        {
            glyph = new FontGlyph(placed.Page, placed.X, placed.Y, bitmap.Width, bitmap.Height, bitmap.OffsetX, bitmap.OffsetY, bitmap.Advance);
        }
        else
        {
            var advance = bitmap?.Advance ?? (codepoint >= 0x2E80 ? Size : Size * 0.5f);
            glyph = new FontGlyph(null, 0, 0, 0, 0, 0f, 0f, advance);
        }
        // Without a fallback the answer may change once the host sets one; with one, it is final.
        if (fallback is not null)
        {
            m_glyphs[codepoint] = glyph;
        }
        return glyph;
    }

    public bool HasGlyph(int codepoint) => m_glyphs.TryGetValue(codepoint, out var glyph) && glyph.HasCell;

    /// <summary>Reads a font description and its atlas (same path, <see cref="SdfAtlasFile.EXTENSION"/>). The atlas
    /// gives its pixels up once they are on the GPU.</summary>
    public static Font FromFiles(string jsonFile, string name)
    {
        var file = JsonSerializer.Deserialize(File.ReadAllText(jsonFile), FontFileJsonContext.Default.FontFile)
            ?? throw new InvalidDataException($"font description '{name}' is empty");
        var (width, height, distances) = SdfAtlasFile.Read(Path.ChangeExtension(jsonFile, SdfAtlasFile.EXTENSION));
        if (width != file.Width || height != file.Height)
        {
            throw new InvalidDataException($"font '{name}': the atlas is {width} x {height}, its description says {file.Width} x {file.Height}");
        }
        var atlas = new Texture2D(width, height, Texture2D.PixelFormat.Alpha8, distances, name);
        atlas.Apply(makeNoLongerReadable: true);
        var glyphs = new Dictionary<int, FontGlyph>(file.Glyphs.Count);
        foreach (var g in file.Glyphs)
        {
            var inside = g.X >= 0 && g.Y >= 0 && g.W >= 0 && g.H >= 0 && g.X + g.W <= atlas.Width && g.Y + g.H <= atlas.Height;
            glyphs[g.Codepoint] = inside
                ? new FontGlyph(atlas, g.X, g.Y, g.W, g.H, g.Ox, g.Oy, g.Adv)
                : new FontGlyph(null, 0, 0, 0, 0, 0f, 0f, g.Adv);
        }
        return new Font(name, file.Face, file.Size, file.Padding, file.LineHeight, file.Ascent, file.Descent, atlas, glyphs);
    }
}
