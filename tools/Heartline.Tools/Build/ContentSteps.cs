namespace Heartline.Tools.Build;

/// <summary>The content build's steps, in the order they run.</summary>
public static class ContentSteps
{
    public static IReadOnlyList<IContentStep> All() =>
    [
        new Audio.SoundEffectStep(),
        new Audio.MusicStep(),
        new Audio.VoiceStep(),
        new Heartline.Tools.Pictures.PicturesStep(),
        new Heartline.Tools.Fonts.FontsStep(),
    ];
}
