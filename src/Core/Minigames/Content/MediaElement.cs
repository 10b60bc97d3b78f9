using Core.Localization;

namespace Core.Minigames;

/// <summary>What a question, an answer or a name shows: a text and the names of media files.</summary>
public sealed class MediaElement
{
    public LocalizedString? Text { get; set; }
    public string? Image { get; set; }
    public string? Video { get; set; }
    public string? Audio { get; set; }

    public bool HasImage => !string.IsNullOrEmpty(Image);
    public bool HasVideo => !string.IsNullOrEmpty(Video);
    public bool HasAudio => !string.IsNullOrEmpty(Audio);

    public override string? ToString() =>
        Text?.Value is { Length: > 0 } text ? text
        : HasVideo ? Video
        : HasAudio ? Audio
        : HasImage ? Image
        : base.ToString();
}
