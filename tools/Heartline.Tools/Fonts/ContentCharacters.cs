/*
 * Gathers, for each font face, the set of code points that the content's texts need. The sets
 * start with the base characters, and FromContent then feeds each file to AddFile. That method
 * derives default faces from the file name, tries JSON files as JSON, and splits the rest into
 * lines. Quoted positions in a line or JSON field names can override the default faces. AddText is
 * where text from either route enters the sets, and the fonts step reads them through Of.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Heartline.Tools.Fonts;

/// <summary>Collects the characters that each face must draw from the content's texts: voice lines of the script
/// by their position (Japanese, English, Traditional, Simplified), master-data strings by their field's language,
/// other files by a language tag in their name, and anything of unknown language into every face.</summary>
public sealed partial class ContentCharacters
{
    /// <summary>Folders under the content root whose files are read.</summary>
    public static readonly string[] TEXT_FOLDERS = ["Texts", "MasterDatas"];

    /// <summary>
    /// The sets are sorted and free of duplicates, so the code point list that the fonts step
    /// hashes does not depend on the order in which files are read.
    /// </summary>
    private readonly Dictionary<FontFace, SortedSet<int>> m_sets = FontFace.All.ToDictionary(f => f, _ => new SortedSet<int>());

    public ContentCharacters()
    {
        foreach (var face in FontFace.All)
        {
            AddRange(face, BaseCharacters.Common);
        }
        AddRange(FontFace.Japanese, BaseCharacters.Kana);
    }

    /// <summary>The characters of <paramref name="face"/>, ascending.</summary>
    public IReadOnlyCollection<int> Of(FontFace face) => m_sets[face];

    /// <summary>Reads every file of the text folders under <paramref name="contentRoot"/>.</summary>
    public static ContentCharacters FromContent(string contentRoot)
    {
        var characters = new ContentCharacters();
        foreach (var folder in TEXT_FOLDERS)
        {
            var path = Path.Combine(contentRoot, folder);
            if (!Directory.Exists(path))
            {
                continue;
            }
            foreach (var file in Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                characters.AddFile(Path.GetFileName(file), File.ReadAllText(file, Encoding.UTF8));
            }
        }
        return characters;
    }

    /// <summary>Adds the characters of one file, judged by its name and content.</summary>
    public void AddFile(string fileName, string text)
    {
        // The extension is removed first, so "menu.tc.txt" is judged as "menu.tc" and its tag ends
        // the name.
        var fileFaces = FacesOfName(Path.GetFileNameWithoutExtension(fileName));
        // A .json file that does not parse falls through to the line reader, so its characters are
        // still collected.
        if (fileName.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && TryAddJson(text, fileFaces))
        {
            return;
        }
        foreach (var line in text.Split('\n'))
        {
            AddLine(line, fileFaces);
        }
    }

    private void AddLine(string line, IReadOnlyList<FontFace> fileFaces)
    {
        // Four quoted texts need eight quotes, which split a line into nine pieces; a line with
        // fewer is added whole to the file's faces.
        var pieces = line.Split('"');
        // A voice line carries its four texts at the odd pieces 1, 3, 5 and 7.
        if (pieces.Length < 9)
        {
            AddText(fileFaces, line);
            return;
        }
        for (var i = 0; i < pieces.Length; i++)
        {
            // The even pieces, which lie outside the quotes, and pieces after the eighth go to the
            // file's faces.
            var faces = i switch
            {
                1 or 3 => [FontFace.Japanese],
                5 => [FontFace.Traditional],
                7 => [FontFace.Simplified],
                _ => fileFaces,
            };
            AddText(faces, pieces[i]);
        }
    }

    private bool TryAddJson(string text, IReadOnlyList<FontFace> fileFaces)
    {
        JsonDocument document;
        try
        {
            // Parsing finishes before a character is added, so a failure leaves the sets untouched
            // for the fallback. Text inside skipped JSON comments is not collected.
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException)
        {
            return false;
        }
        using (document)
        {
            AddJson(document.RootElement, null, fileFaces);
        }
        return true;
    }

    private void AddJson(JsonElement element, string? propertyName, IReadOnlyList<FontFace> fileFaces)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // Keys are collected too, under the file's faces, since their own name says
                    // nothing of the language of the key text.
                    AddText(fileFaces, property.Name);
                    AddJson(property.Value, property.Name, fileFaces);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    // Items keep the name of the property holding the array, so both strings in
                    // "english": ["a", "b"] go to the Japanese face. An object inside the array
                    // switches to its own property names.
                    AddJson(item, propertyName, fileFaces);
                }
                break;
            case JsonValueKind.String:
                // The field's language wins over the file's tag, which applies only when the field
                // names no language. Numbers, booleans and nulls add nothing.
                AddText(propertyName == null ? fileFaces : FacesOfField(propertyName) ?? fileFaces, element.GetString()!);
                break;
        }
    }

    private void AddText(IReadOnlyList<FontFace> faces, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Runes join surrogate pairs, so a character beyond U+FFFF is stored as one code
            // point. Line breaks, tabs and other control characters are left out because they need
            // no glyph.
            if (rune.Value >= 0x20 && !Rune.IsControl(rune))
            {
                foreach (var face in faces)
                {
                    m_sets[face].Add(rune.Value);
                }
            }
        }
    }

    private void AddRange(FontFace face, IEnumerable<int> codepoints) => m_sets[face].UnionWith(codepoints);

    private static IReadOnlyList<FontFace>? FacesOfField(string name)
    {
        // Matching is by substring and ignores case, so a field called "TextTraditional" selects
        // the Traditional face.
        var lower = name.ToLowerInvariant();
        if (lower.Contains("japanese") || lower.Contains("english"))
        {
            return [FontFace.Japanese];
        }
        if (lower.Contains("traditional"))
        {
            return [FontFace.Traditional];
        }
        if (lower.Contains("simplification") || lower.Contains("simplified"))
        {
            return [FontFace.Simplified];
        }
        return null;
    }

    private static IReadOnlyList<FontFace> FacesOfName(string stem)
    {
        // The first tag in the name decides: "lines_TC" gives only the Traditional face, while a
        // name without a tag gives all faces.
        var tag = LanguageTag().Match(stem);
        if (!tag.Success)
        {
            return FontFace.All;
        }
        return tag.Groups[1].Value.ToUpperInvariant() switch
        {
            "TC" or "TRADITIONAL" => [FontFace.Traditional],
            "SC" or "SIMPLIFICATION" or "SIMPLIFIED" => [FontFace.Simplified],
            _ => [FontFace.Japanese],
        };
    }

    /// <summary>
    /// The tag must be bounded by a separator or an end of the name; otherwise the "en" in "scene"
    /// would mark a file as English.
    /// </summary>
    [GeneratedRegex(@"(?:^|[_\-. ])(JP|JA|EN|TC|SC|Japanese|English|Traditional|Simplification|Simplified)(?:$|[_\-. ])", RegexOptions.IgnoreCase)]
    private static partial Regex LanguageTag();
}
