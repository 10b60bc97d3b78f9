using Game.Art.People;

namespace MediaMaker.Voices;

/// <summary>How one person sounds.</summary>
/// <param name="Model">One of flite's built-in voices.</param>
/// <param name="Pitch">The mean pitch in hertz, before <paramref name="Size"/>. The model "rms" ignores it.</param>
/// <param name="Melody">How far the pitch strays from its mean, in hertz.</param>
/// <param name="Size">Above 1, the sound of a larger throat. It is what makes several people of one model.</param>
/// <param name="Pace">Above 1, faster than the model speaks by itself.</param>
internal sealed record Speaker(string Model, float Pitch, float Melody, float Size, float Pace)
{
    public static Speaker Narrator { get; } = new("slt", Pitch: 176, Melody: 22, Size: 1, Pace: 0.95f);

    public static Speaker AnyMan { get; } = new("awb", Pitch: 116, Melody: 14, Size: 1.02f, Pace: 0.92f);

    public static Speaker AnyWoman { get; } = new("slt", Pitch: 180, Melody: 18, Size: 0.99f, Pace: 0.92f);

    public static IReadOnlyDictionary<string, Speaker> ByArchetype { get; } =
        new Dictionary<string, Speaker>
        {
            [Cast.Priya.Archetype] = new("slt", Pitch: 186, Melody: 20, Size: 0.97f, Pace: 1.08f),
            [Cast.Mei.Archetype] = new("slt", Pitch: 200, Melody: 26, Size: 0.92f, Pace: 1.04f),
            [Cast.Ingrid.Archetype] = new("slt", Pitch: 170, Melody: 30, Size: 1.07f, Pace: 0.94f),
            [Cast.Amara.Archetype] = new("slt", Pitch: 166, Melody: 20, Size: 1.02f, Pace: 1),
            [Cast.Walter.Archetype] = new("awb", Pitch: 124, Melody: 22, Size: 1.05f, Pace: 0.93f),
            [Cast.Finn.Archetype] = new("awb", Pitch: 132, Melody: 22, Size: 0.94f, Pace: 1.06f),
            [Cast.Dario.Archetype] = new("rms", Pitch: 100, Melody: 16, Size: 0.95f, Pace: 1.14f),
            [Cast.Desmond.Archetype] = new("rms", Pitch: 100, Melody: 12, Size: 1.05f, Pace: 1.08f),
            // The staff of the step scenarios, who wear the apron and are no guests of the cast.
            ["Colleague"] = new("rms", Pitch: 100, Melody: 18, Size: 0.88f, Pace: 1.02f),
            ["ShiftLead"] = new("slt", Pitch: 156, Melody: 16, Size: 1.12f, Pace: 0.97f),
        };
}
