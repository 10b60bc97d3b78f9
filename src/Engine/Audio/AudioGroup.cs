namespace Engine.Audio;

/// <summary>A volume shared by the sources that are routed to it.</summary>
public sealed class AudioGroup : Asset
{
    [Stored]
    public float volume = 1;
}
