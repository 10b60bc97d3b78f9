namespace Engine.Audio.Mixing;

/// <summary>How a source wants its voice to sound. A filter whose value is 0 is off.</summary>
internal readonly record struct VoiceSettings(
    float Gain,
    float Speed,
    bool Loops,
    float HighPass,
    float LowPass,
    float Distortion
);
