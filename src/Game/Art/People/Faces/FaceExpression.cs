using static Game.Art.People.Faces.FaceShapes;

namespace Game.Art.People.Faces;

/// <summary>A named look: how much of each blend shape it takes, from 0 to 1. Looks add up.</summary>
public sealed record FaceExpression(string Name, params (string Shape, float Amount)[] Shapes)
{
    public static FaceExpression Idle { get; } = new("Idle", (MouthSmile, 0.45f), (EyesSmile, 0.15f));

    /// <summary>The looks that dialogs ask for. They barely part the lips, or speech would not show.</summary>
    public static IReadOnlyList<FaceExpression> Emotions { get; } =
    [
        new("Happy", (MouthSmile, 1), (MouthOpen, 0.12f), (EyesSmile, 0.85f), (BrowsUp, 0.4f)),
        new(
            "Angry",
            (BrowsFrown, 1),
            (EyesGlare, 0.75f),
            (MouthFrown, 0.7f),
            (MouthTeeth, 0.15f),
            (NoseWrinkle, 0.5f)
        ),
        new("Sad", (BrowsWorry, 1), (EyesDroop, 1), (MouthFrown, 1)),
        new("Surprised", (BrowsUp, 1), (EyesWide, 1), (MouthRound, 0.4f), (MouthOpen, 0.15f)),
    ];

    /// <summary>Small movements that come and go on top of any other look.</summary>
    public static IReadOnlyList<FaceExpression> Twitches { get; } =
    [
        new("FaceTwitch", (EyesSmile, 0.15f)),
        new("EyebrowTwitch", (BrowsUp, 0.2f)),
        new("MouthTwitch", (MouthSmirk, 0.5f)),
        new("NoseTwitch", (NoseWrinkle, 0.35f)),
    ];

    /// <summary>The mouths of speech, apart from <see cref="Sibilant"/>.</summary>
    public static IReadOnlyList<FaceExpression> Visemes { get; } =
    [
        new("AA Viseme", (MouthOpen, 0.7f)),
        new("EE Viseme", (MouthTeeth, 0.5f), (MouthOpen, 0.25f)),
        new("OH Viseme", (MouthRound, 0.6f), (MouthOpen, 0.35f)),
        new("OO Viseme", (MouthRound, 0.9f)),
    ];

    public static FaceExpression Sibilant { get; } = new("RR Viseme", (MouthTeeth, 0.65f));

    public static IReadOnlyList<FaceExpression> All { get; } =
    [Idle, .. Emotions, .. Twitches, .. Visemes, Sibilant];
}
