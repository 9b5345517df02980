/*
 * Checks which characters each font face is given from the content. AddFile shares out a file's
 * characters: voice lines by argument, master data by field, and plain text by the language tag in
 * the file name. Of returns the resulting set for one face as character codes. Text without a
 * language goes to every face, since any of them may have to draw it.
 */
using Heartline.Tools.Fonts;

namespace Heartline.Tools.Tests.Fonts;

public class ContentCharactersTests
{
    /// <summary>
    /// The four texts are Japanese, English, Traditional and Simplified, in that order. The same
    /// word is written with different characters, so a text sent to the wrong face shows.
    /// </summary>
    private const string VOICE_LINE = ">>PlayVoice(V_001,0.5,1.0,\"聞け\",\"Qz\",\"聽見\",\"听见\")";

    [Theory]
    [InlineData('聞', true, false, false)]
    [InlineData('け', true, false, false)]
    [InlineData('聽', false, true, false)]
    [InlineData('听', false, false, true)]
    [InlineData('见', false, false, true)]
    public void VoiceLineTextsGoToTheirLanguagesFace(char c, bool japanese, bool traditional, bool simplified)
    {
        var characters = new ContentCharacters();
        characters.AddFile("ScenarioScript.txt", "::ROUTE_A\n" + VOICE_LINE + "\n");

        Assert.Equal(japanese, characters.Of(FontFace.Japanese).Contains(c));
        Assert.Equal(traditional, characters.Of(FontFace.Traditional).Contains(c));
        Assert.Equal(simplified, characters.Of(FontFace.Simplified).Contains(c));
    }

    [Fact]
    public void MasterDataFieldsGoToTheirLanguagesFaceAndOtherStringsToAll()
    {
        var characters = new ContentCharacters();
        // Each language field uses its own character, while m_label names no language and so must
        // reach all faces.
        characters.AddFile("MasterDataLocalizeText.json",
            "{\"m_list\":[{\"m_label\":\"鍵\",\"m_japaneseText\":\"戻\",\"m_englishText\":\"\u00e9\",\"m_traditionalText\":\"書\",\"m_simplificationText\":\"书\"}]}");

        Assert.Contains('戻', characters.Of(FontFace.Japanese));
        Assert.DoesNotContain('戻', characters.Of(FontFace.Traditional));
        Assert.Contains('書', characters.Of(FontFace.Traditional));
        Assert.DoesNotContain('書', characters.Of(FontFace.Simplified));
        Assert.Contains('书', characters.Of(FontFace.Simplified));
        Assert.All(FontFace.All, face => Assert.Contains('鍵', characters.Of(face)));
    }

    /// <summary>
    /// The tag may follow an underscore or a hyphen. A file tagged EN goes to the Japanese face
    /// alone, and a name without a tag goes to all three.
    /// </summary>
    [Theory]
    [InlineData("Help_TC.txt", false, true, false)]
    [InlineData("Credits-SC.txt", false, false, true)]
    [InlineData("Help_EN.txt", true, false, false)]
    [InlineData("StaffRoll.txt", true, true, true)]
    [InlineData("Licence.txt", true, true, true)]
    public void PlainFilesFollowTheLanguageTagInTheirName(string name, bool japanese, bool traditional, bool simplified)
    {
        var characters = new ContentCharacters();
        characters.AddFile(name, "龍\n");

        Assert.Equal(japanese, characters.Of(FontFace.Japanese).Contains('龍'));
        Assert.Equal(traditional, characters.Of(FontFace.Traditional).Contains('龍'));
        Assert.Equal(simplified, characters.Of(FontFace.Simplified).Contains('龍'));
    }

    [Fact]
    public void EveryFaceCarriesAsciiSpacesAndFullWidthPunctuation()
    {
        // No file is added, so what is found here is the base set that each face starts with.
        var characters = new ContentCharacters();

        Assert.All(FontFace.All, face =>
        {
            var set = characters.Of(face);
            // 0x5F codes from 0x20 end at 0x7E, which is the whole of printable ASCII.
            Assert.True(Enumerable.Range(0x20, 0x5F).All(set.Contains));
            // 0x3000 is the full-width space.
            Assert.Contains(0x3000, set);
            Assert.Contains('、', set);
            Assert.Contains('！', set);
        });
        // Katakana is checked for the Japanese face only.
        Assert.Contains('ア', characters.Of(FontFace.Japanese));
    }
}
