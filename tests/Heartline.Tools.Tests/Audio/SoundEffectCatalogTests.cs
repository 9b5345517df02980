/*
 * Compares the generated effects with the game's file-name dictionary: a missing or doubled name
 * fails, while an extra one that the game does not use passes.
 */
using Heartline.Game.Framework;
using Heartline.Tools.Audio;

namespace Heartline.Tools.Tests.Audio;

public class SoundEffectCatalogTests
{
    [Fact]
    public void EveryEffectTheGameNamesIsGeneratedExactlyOnce()
    {
        var names = SoundEffectCatalog.All().Select(e => e.Name).ToList();

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(DefineSeName.m_SeFilenameDictionary.Values, name => Assert.Contains(name, names));
    }
}
