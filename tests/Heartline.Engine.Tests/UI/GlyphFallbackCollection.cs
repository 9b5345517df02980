namespace Heartline.Engine.Tests.UI;

/// <summary>Tests that set the process-wide glyph fallback run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class GlyphFallbackCollection
{
    public const string NAME = "glyph fallback";
}
