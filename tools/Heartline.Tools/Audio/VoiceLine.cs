namespace Heartline.Tools.Audio;

/// <summary>One clip to speak: its file name under "Sounds/Voice/", the English words, where it was read
/// (for messages) and how it is delivered.</summary>
public sealed record VoiceLine(string FileName, string Text, string Origin, VoiceLine.VoiceStyle Style)
{
    public enum VoiceStyle
    {
        /// <summary>Plain speech: story lines, launch voices, tap reactions.</summary>
        Speech,

        /// <summary>A pained groan: slower, lower and trembling.</summary>
        Groan,
    }
}
