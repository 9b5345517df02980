using System.Buffers.Binary;
using System.Text;

namespace Heartline.Engine.Raylib.Fonts;

/// <summary>One face of an OpenType font file or collection (.ttc), as bytes that a single-font reader
/// (stb_truetype through Raylib reads only the first face) can open, with the metrics needed to place its glyphs.</summary>
public sealed class FontCollectionFace
{
    private FontCollectionFace(byte[] data, int unitsPerEm, int ascender, int descender)
    {
        Data = data;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    /// <summary>Font bytes whose first table directory is the chosen face's.</summary>
    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    /// <summary>hhea ascender in font units (positive above the baseline).</summary>
    public int Ascender { get; }

    /// <summary>hhea descender in font units (negative below the baseline).</summary>
    public int Descender { get; }

    /// <summary>Finds the face whose family name is <paramref name="familyName"/>; null when the file is not a font
    /// or holds no such face. The face takes over <paramref name="file"/> and rewrites its first bytes.</summary>
    public static FontCollectionFace? Load(byte[] file, string familyName)
    {
        try
        {
            foreach (var start in FaceStarts(file))
            {
                if (FamilyNameOf(file, start) == familyName)
                {
                    return Extract(file, start);
                }
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // A truncated or foreign file simply has no usable face.
        }
        return null;
    }

    /// <summary>Position of the face named <paramref name="familyName"/> within the collection, or -1.</summary>
    public static int IndexOf(byte[] file, string familyName)
    {
        try
        {
            var index = 0;
            foreach (var start in FaceStarts(file))
            {
                if (FamilyNameOf(file, start) == familyName)
                {
                    return index;
                }
                index++;
            }
        }
        catch (ArgumentOutOfRangeException)
        {
            // As in Load: no usable face.
        }
        return -1;
    }

    private static IEnumerable<int> FaceStarts(byte[] file)
    {
        if (Tag(file, 0) != "ttcf")
        {
            yield return 0;
            yield break;
        }
        var count = (int)U32(file, 8);
        for (var i = 0; i < count; i++)
        {
            yield return (int)U32(file, 12 + 4 * i);
        }
    }

    private static FontCollectionFace Extract(byte[] file, int start)
    {
        var tables = 12 + 16 * U16(file, start + 4);
        var head = TableOffset(file, start, "head");
        var hhea = TableOffset(file, start, "hhea");
        var face = new FontCollectionFace(file, U16(file, head + 18), (short)U16(file, hhea + 4), (short)U16(file, hhea + 6));
        // Table offsets in a collection count from the start of the file, so the face's directory alone,
        // moved to the front, makes a valid single font over the same bytes (no copy of a 20 MB collection).
        Array.Copy(file, start, file, 0, tables);
        return face;
    }

    private static string? FamilyNameOf(byte[] file, int start)
    {
        var name = TableOffset(file, start, "name");
        if (name < 0)
        {
            return null;
        }
        var count = U16(file, name + 2);
        var strings = name + U16(file, name + 4);
        for (var i = 0; i < count; i++)
        {
            var record = name + 6 + 12 * i;
            var platform = U16(file, record);
            var nameId = U16(file, record + 6);
            if (platform == 3 && nameId == 1)
            {
                var length = U16(file, record + 8);
                var offset = U16(file, record + 10);
                var family = Encoding.BigEndianUnicode.GetString(file, strings + offset, length);
                if (U16(file, record + 4) == 0x0409)
                {
                    return family;
                }
            }
        }
        return null;
    }

    private static int TableOffset(byte[] file, int start, string tag)
    {
        var count = U16(file, start + 4);
        for (var i = 0; i < count; i++)
        {
            var entry = start + 12 + 16 * i;
            if (Tag(file, entry) == tag)
            {
                return (int)U32(file, entry + 8);
            }
        }
        return -1;
    }

    private static string Tag(byte[] file, int at) => Encoding.ASCII.GetString(file.AsSpan(at, 4));

    private static int U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at, 2));

    private static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at, 4));
}
