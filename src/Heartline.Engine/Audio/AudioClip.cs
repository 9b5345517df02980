namespace Heartline.Engine.Audio;

/// <summary>A sound loaded by resource path ("Sounds/SE/SE_001"): its length and format from the decoded file,
/// and what the device needs to play it. The samples stay in the file; the device streams them.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, AudioClipData data)
    {
        Name = name;
        Data = data;
    }

    /// <summary>The clip's file name without folder or extension ("SE_001").</summary>
    public string Name { get; }

    public AudioClipData Data { get; }

    /// <summary>Seconds, from the decoded file.</summary>
    public float Length => (float)Data.LengthSeconds;

    public int Channels => Data.Channels;

    public int Frequency => Data.SampleRate;
}
