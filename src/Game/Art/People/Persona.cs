namespace Game.Art.People;

/// <summary>Who one of the cast is and what they look like. <see cref="Figure"/> builds them from this.</summary>
/// <param name="Archetype">The role by which dialogs ask for this person.</param>
public sealed record Persona(string Archetype, string Name, bool IsFemale)
{
    /// <summary>In metres, without hair or hat.</summary>
    public float Height { get; init; } = Skeleton.Height;

    /// <summary>From 0, slim, to 1, stout.</summary>
    public float Girth { get; init; }

    /// <summary>From 0, young, to 1, old: adds lines to the face and a stoop.</summary>
    public float Age { get; init; }

    /// <summary>From 0, a pointed chin, to 1, a square jaw.</summary>
    public float Jaw { get; init; } = 0.4f;

    /// <summary>The size of the nose, 1 being average.</summary>
    public float Nose { get; init; } = 1;

    /// <summary>How far the eyes open at rest, 1 being average.</summary>
    public float EyeOpening { get; init; } = 1;

    public required Color Skin { get; init; }

    public required Color Eyes { get; init; }

    public required Color Hair { get; init; }

    public required HairStyle HairStyle { get; init; }

    public required Outfit Outfit { get; init; }

    public Extras Extras { get; init; }

    /// <summary>The outer garment.</summary>
    public required Color Top { get; init; }

    /// <summary>What shows under the outer garment.</summary>
    public Color Shirt { get; init; } = Color.FromRgb(0xFFF8EA);

    public required Color Trousers { get; init; }

    public required Color Shoes { get; init; }

    /// <summary>Hat, tie, scarf, hair band and the like.</summary>
    public required Color Accent { get; init; }

    public bool Has(Extras extra) => Extras.HasFlag(extra);
}
